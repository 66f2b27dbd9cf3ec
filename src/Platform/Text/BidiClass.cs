namespace Platform.Text;

/// <summary>The bidirectional character types a label's text can hold (explicit embeddings and isolates are ignored).</summary>
public enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,
    /// <summary>Right-to-left letter (Hebrew and the like).</summary>
    R,
    /// <summary>Arabic letter.</summary>
    AL,
    /// <summary>European digit.</summary>
    EN,
    /// <summary>Plus and minus signs between digits.</summary>
    ES,
    /// <summary>Currency, percent and degree signs next to digits.</summary>
    ET,
    /// <summary>Arabic-Indic digit.</summary>
    AN,
    /// <summary>Comma, full stop, colon and slash between digits.</summary>
    CS,
    /// <summary>Combining mark: takes the type of the character it sits on.</summary>
    NSM,
    /// <summary>Invisible formatting character.</summary>
    BN,
    /// <summary>Paragraph separator.</summary>
    B,
    /// <summary>Tab.</summary>
    S,
    /// <summary>Space.</summary>
    WS,
    /// <summary>Other punctuation and symbols.</summary>
    ON,
}
