namespace Zel.Engine;

/// <summary>
/// A component whose public methods the <see cref="DebugPanel"/> on or below its object offers as commands.
/// </summary>
public interface IDebugCommander
{
    /// <summary>The names of those methods.</summary>
    List<string>? GetCommands();

    /// <summary>The panel has been shown, with at least one command.</summary>
    void OnShow();

    void OnHide();
}

/// <summary>What the <see cref="DebugPanel"/> calls a command or a parameter, in place of its own name.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class Alias(string name) : Attribute
{
    public readonly string name = name;
}
