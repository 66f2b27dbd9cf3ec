namespace GameFramework.Net.Http;

/// <summary>The server's reply codes for a lost login; 0 is success.</summary>
public static class HttpErrorCode
{
    public const int TOKEN_NO = 1004;
    public const int TOKEN_INVALID = 1006;
    public const int TOKEN_Replaced = 1019;

    public static bool IsTokenLost(int code) => code is TOKEN_NO or TOKEN_INVALID or TOKEN_Replaced;
}
