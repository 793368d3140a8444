namespace Engine.Testing;

/// <summary>Fails a test in whose frames an exception was caught and logged without the test expecting it.</summary>
public sealed class UnexpectedLoggedExceptionException : Exception
{
    public UnexpectedLoggedExceptionException(IReadOnlyList<string> logged)
        : base($"{logged.Count} exception(s) were caught and logged during the test (call ExpectLoggedExceptions() when that is intended). First:\n{logged[0]}")
    {
        Logged = logged;
    }

    public IReadOnlyList<string> Logged { get; }
}
