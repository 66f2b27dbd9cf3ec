using Platform.Scene;

namespace GameFramework;

/// <summary>The game's start component, beside <see cref="GameStartEntry"/> on the start object: the game's patch
/// set-up, configuration reading, registrations and first procedure.</summary>
public abstract class IGameStart : Component
{
    protected GameStartEntry? Entry { get; private set; }

    /// <summary>Core modules are ready; the game prepares patching and calls <see cref="LoadingUIShow"/>.</summary>
    public abstract void InitPatchManager();

    /// <summary>The configuration bundle has loaded; the game reads its tables and calls <see cref="InitConfigOver"/>.</summary>
    public abstract void InitConfig(ResourcesInfo? info);

    public abstract void StartGame();

    public virtual void MnieGameProjectSetting() { }

    public virtual void RegisterProcedure() { }

    public virtual void RegisterLogicCtr() { }

    public virtual void SetLayerCollisionMatrix() { }

    public void SetEntry(GameStartEntry entry) => Entry = entry;

    public void LoadingUIShow() => Entry?.LoadConfigBundle();

    public void InitConfigOver() => Entry?.StartGameLogic();
}
