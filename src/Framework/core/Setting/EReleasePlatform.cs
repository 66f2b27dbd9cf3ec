/*
 * Lists the release platforms; AppSetting's native mode is on only for RPWebGL_DY.
 */
namespace GameFramework;

public enum EReleasePlatform
{
    None = 0,
    RPAndroid = 1,
    RPGoogle = 2,
    RPIOS = 3,
    RPWebGL = 4,
    RPWebGL_WX = 5,
    RPWebGL_DY = 6,
}
