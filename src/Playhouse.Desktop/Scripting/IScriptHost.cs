using Playhouse.Engine;

namespace Playhouse.Desktop.Scripting;

/// <summary>What a running script needs from the program around it.</summary>
public interface IScriptHost
{
    GameEngine Engine { get; }

    /// <summary>Saves the last drawn frame; false when there is no window to take it from.</summary>
    bool SaveScreenshot(string path);

    void WriteDump(string path);

    void PressKey(string name);
}
