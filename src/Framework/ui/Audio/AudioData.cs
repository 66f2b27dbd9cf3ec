namespace GameFramework;

/// <summary>One sound of the table "AudioConfig".</summary>
[Serializable]
public sealed class AudioData : BaseConfig
{
#pragma warning disable CA1051 // table rows carry their JSON keys as public fields
    public int id;

    /// <summary>The volume setting the sound follows; a row that gives none follows the Sound setting.</summary>
    public VoiceType VoiceType = VoiceType.Sound;

    /// <summary>1 plays flat; any other value positional, 2 also without Doppler effect.</summary>
    public int Atype;

    /// <summary>The <see cref="AudioActionType"/> that plays the sound.</summary>
    public int Ptype;

    /// <summary>Play position the clip starts at, in whole seconds.</summary>
    public int StartTime;

    /// <summary>Play position the sound ends at, in whole seconds; 0 or less is the clip's end.</summary>
    public int EndTime;

    /// <summary>Clip volume; 0 or less counts as 1.</summary>
    public float Vol;

    /// <summary>Folders separated by "/", then the file name with its extension.</summary>
    public string ResPath = string.Empty;
#pragma warning restore CA1051

    public override object UniqueID => id;

    /// <summary><see cref="Vol"/>, or 1 when it is 0 or less.</summary>
    public float ClipVolume => Vol > 0f ? Vol : 1f;
}
