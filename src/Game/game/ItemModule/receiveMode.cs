#pragma warning disable CS8981 // the name callers know the receive modes by
namespace ItemModule;

/// <summary>How the multiplied part of a reward is earned.</summary>
public enum receiveMode
{
    Normal = 0,
    Video = 1,
    Item = 2,
}
