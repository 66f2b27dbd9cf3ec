/*
 * Grades vibration strength for PlayerConst.GetShakeTime, where Low takes the default arm, 20
 * milliseconds.
 */
namespace Proj_Pelloway;

public enum ShakeType
{
    Low,
    Middle,
    High,
}
