namespace GameFramework;

/// <summary>The framework's texts built into the code; the values are fixed, with gaps.</summary>
public enum GameFrameWorkLangKey
{
    VideoNoReady = 0,
    AntiAddictionTips = 1,
    True = 4,
    Fasle = 5,
    Evaluate_Title = 9,
    Evaluate_unLike = 10,
    Evaluate_wait = 11,
    Evaluate_GoEvaluate = 12,
    Login_Reconnect = 13,
    Login_GoLogin = 15,
    Login_LoginTimeOut = 16,
}
