namespace GameFramework;

/// <summary>Raised for misuse of the framework's interfaces.</summary>
public class GameFrameworkException : Exception
{
    public GameFrameworkException() { }

    public GameFrameworkException(string message) : base(message) { }

    public GameFrameworkException(string message, Exception innerException) : base(message, innerException) { }
}
