namespace GameFramework.Net.Http;

public enum HttpProtocolType
{
    Heart = 1,
    ServerTime = 2,
    Login = 3,
    UpLoadPlayerData = 4,
    GetAllPlayerData = 5,
    GetPlayerData = 6,
    DeletePlayerData = 7,
    GetOtherPlayerData = 8,
    UploadCommonData = 9,
    GetCommonData = 10,
    DeleteCommonData = 11,
    Version = 12,
    UserIsExists = 13,
    CutoverLogin = 14,
    LoginOut = 15,
    UploadUserExt = 16,
    LoginForcedBind = 17,
    DataUploaded = 18,
    GetUserAttachment = 19,
}
