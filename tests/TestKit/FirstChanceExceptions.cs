namespace SandSort.TestKit;

/// <summary>The exceptions thrown on the calling thread while an action runs, caught or not (normal paths should throw none).</summary>
public static class FirstChanceExceptions
{
    public static List<Exception> During(Action action)
    {
        var thrown = new List<Exception>();
        var thread = Environment.CurrentManagedThreadId;
        void Note(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (Environment.CurrentManagedThreadId == thread) thrown.Add(e.Exception);
        }
        AppDomain.CurrentDomain.FirstChanceException += Note;
        try
        {
            action();
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Note;
        }
        return thrown;
    }
}
