using SandSort.Engine;
using SandSort.TestKit;

namespace SandSort.Engine.Tests.Core;

/// <summary>A fresh engine per test, with what it logs.</summary>
public abstract class EngineTestBase : IsolatedTest
{
    /// <summary>The lines logged so far; looking marks the errors among them as expected.</summary>
    protected List<(LogLevel level, string message)> Logged => Lines.Select(l => (l.level, l.line)).ToList();
}
