/*
 * Lets a helper be a scene component with its own frame updates, while the agent sees only the
 * IWebRequestAgentHelper contract.
 */
using Platform.Scene;

namespace GameFramework.WebRequest;

/// <summary>A helper living on its own scene object, kept across scene loads.</summary>
public abstract class WebRequestAgentHelperBase : Component, IWebRequestAgentHelper
{
    public abstract event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    public abstract event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    public abstract void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers);

    public abstract void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers);

    public abstract void Reset();

    public abstract void Shutdown();

    /// <summary>
    /// A derived helper that overrides this must call the base, or its object is not marked to
    /// outlive a scene change.
    /// </summary>
    protected override void OnCreated() => SceneObject.KeepAcrossScenes();
}
