namespace Platform.Templates;

/// <summary>A template that cannot be read at all.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(TemplateErrorCode code, string message, Exception? inner = null) : base(message, inner) => Code = code;

    public TemplateErrorCode Code { get; }
}
