namespace SandSort.Game.Services.Toast;

/// <summary>Shows the in-game toast, making it from its template the first time.</summary>
public static class ToastController
{
    public static void OnShow(string content)
    {
        var toast = Toast.Instance ? Toast.Instance! : Toast.Template.Instantiate<Toast>();
        toast.Show(content);
    }
}
