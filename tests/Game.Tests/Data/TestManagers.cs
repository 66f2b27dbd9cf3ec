/*
 * Supplies the data managers that tests hand to the pool. They share TextManager, which loads one
 * string on start, writes it on save, and records releases and received server texts for
 * assertions. The concrete types differ in their ModelRegister arguments, and one has no
 * attribute. Two others fail on purpose while saving, starting or receiving data.
 */
namespace GameFramework.Tests.Data;

/// <summary>A manager whose record is one text; empty saved text starts it from its default.</summary>
public abstract class TextManager : DataManagerBase
{
    public const string Default = "default";

    public string Text { get; set; } = "";

    public int Releases { get; private set; }

    public List<string> ServerTexts { get; } = new();

    public override void OnInit()
    {
        var saved = ReadLocalData();
        // Text is "" until this runs; afterwards an empty record shows as "default", so a test can
        // tell a started manager from an unstarted one.
        Text = saved.Length == 0 ? Default : saved;
    }

    public override void OnSave() => SaveLocalData(Text);

    public override void OnRelease() => Releases++;

    public override void UpdateDataCallBack(string text) => ServerTexts.Add(text);
}

[ModelRegister(DataFixture.Game, true)]
public sealed class LevelDataManager : TextManager
{
}

[ModelRegister(DataFixture.Game, true)]
public sealed class PlayerDataManager : TextManager
{
}

[ModelRegister(DataFixture.Game, false)]
public sealed class TestDataManager : TextManager
{
}

[ModelRegister(DataFixture.Game, true)]
public sealed class ItemManager : TextManager
{
}

[ModelRegister("AnotherGame", true)]
public sealed class OtherGameManager : TextManager
{
}

public sealed class UnmarkedManager : TextManager
{
}

[ModelRegister(DataFixture.Game, true)]
public sealed class ThrowingManager : TextManager
{
    /// <summary>
    /// Throws before SaveLocalData is reached, so this manager writes nothing.
    /// </summary>
    public override void OnSave() => throw new InvalidOperationException("disk on fire");
}

/// <summary>Throws from its start while its saved text starts with "poison", as a manager meeting a value it cannot take.</summary>
[ModelRegister(DataFixture.Game, true)]
public sealed class PoisonedManager : TextManager
{
    public override void OnInit()
    {
        // Runs first so that Text holds the loaded value: "poison1" then throws with Text already
        // set, while an empty record becomes "default" and passes.
        base.OnInit();
        if (Text.StartsWith("poison", StringComparison.Ordinal))
        {
            throw new ArgumentOutOfRangeException(nameof(Text), "a stored value out of range");
        }
    }

    /// <summary>
    /// Throws for any text, not just one starting with "poison", and adds nothing to ServerTexts.
    /// </summary>
    public override void UpdateDataCallBack(string text) =>
        throw new ArgumentOutOfRangeException(nameof(text), "a received value out of range");
}
