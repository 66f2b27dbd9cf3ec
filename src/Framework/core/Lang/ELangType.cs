/*
 * Numbers the languages from 0 without gaps. The number is used as a position: ImageData.Images
 * takes it as the column index and LocalELangLibrary as the bit, so JA = 3 means the fourth column
 * and 1 << 3. Changing or inserting a number breaks both.
 */
namespace GameFramework;

/// <summary>The languages the framework knows, by number.</summary>
public enum ELangType
{
    ZH_CN = 0,
    ZH_TW = 1,
    EN = 2,
    JA = 3,
    KO = 4,
    RU = 5,
    SP = 6,
    Fr = 7,
    Po = 8,
    Ge = 9,
    AR = 10,
    It = 11,
    Ma = 12,
    Vi = 13,
    In = 14,
    Th = 15,
    PL = 16,
    Tr = 17,
    Sv = 18,
    Ro = 19,
    Nl = 20,
    Nb = 21,
    Fi = 22,
}
