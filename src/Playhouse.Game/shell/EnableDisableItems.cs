using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Shell;

/// <summary>
/// The scene's input blocker. A block takes away touch input (<see cref="GameManager.gamePaused"/>), the
/// listed buttons (made non-interactable and invisible), the listed overlay objects and camera panning; the
/// give-back returns exactly what was taken: what was already disabled or hidden stays so, except that
/// buttons tagged "NaviButtons" come back into view. Blocks do not nest: a second block before the
/// give-back is refused, since it would record every button as already disabled.
/// </summary>
public sealed class EnableDisableItems : Component
{
    public static EnableDisableItems? instance;

    public List<UIButton> buttons = new();
    public List<int> buttonsWhichAreFalse = new();
    public List<GameObject> uiImages = new();
    public List<int> uiImagesWhichAreFalse = new();
    public bool hasCameraController = true;
    public bool disableMutliTouch = true;

    /// <summary>Between a block and its give-back.</summary>
    public bool IsBlocked { get; private set; }

    static EnableDisableItems() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (disableMutliTouch) Device.MultiTouchEnabled = false;
        // the music room is left to its instruments
        var scene = GameEngine.Current?.Scenes.ActiveScene.Name;
        if (scene != null && scene == SceneCatalogue.NameOf(SceneCatalogue.Orchestra))
        {
            var music = GameObject.Find(ShellNames.BackgroundMusic)?.GetComponent<AudioSource>();
            if (music != null) Tweens.To(() => music.Volume, v => music.Volume = v, 0f, GameManager.gameSpeed + 0.5f, music);
        }
    }

    public void DisableInteractiveItems()
    {
        if (IsBlocked)
        {
            Log.Warning("Input is already blocked; the second block is ignored");
            return;
        }
        IsBlocked = true;
        if (GameManager.instance != null) GameManager.instance.gamePaused = true;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsAlive()) continue;
            if (!button.Interactable) buttonsWhichAreFalse.Add(i);
            button.Interactable = false;
            SetImageColour(button, Color.White.WithAlpha(0f));
        }
        for (int j = 0; j < uiImages.Count; j++)
        {
            var image = uiImages[j];
            if (!image.IsAlive()) continue;
            if (!image.ActiveSelf) uiImagesWhichAreFalse.Add(j);
            image.SetActive(false);
        }
        if (hasCameraController) SetCameraPan(false);
    }

    public void EnableInteractiveItems()
    {
        IsBlocked = false;
        if (GameManager.instance != null) GameManager.instance.gamePaused = false;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsAlive()) continue;
            if (!buttonsWhichAreFalse.Contains(i))
            {
                button.Interactable = true;
                SetImageColour(button, Color.White);
            }
            if (button.CompareTag(ShellNames.NaviButtonsTag)) SetImageColour(button, Color.White);
        }
        for (int j = 0; j < uiImages.Count; j++)
            if (uiImages[j].IsAlive() && !uiImagesWhichAreFalse.Contains(j)) uiImages[j].SetActive(true);
        buttonsWhichAreFalse.Clear();
        uiImagesWhichAreFalse.Clear();
        if (hasCameraController) SetCameraPan(true);
    }

    /// <summary>
    /// Brings the character bar's button back to opaque white after a give-back. Only rooms have the bar;
    /// elsewhere there is no such button and nothing happens.
    /// </summary>
    public void ShowCharacterButton()
    {
        foreach (var button in buttons)
            if (button.IsAlive() && button.Name == ShellNames.CharacterButton)
            {
                SetImageColour(button, Color.White);
                return;
            }
    }

    private static void SetImageColour(UIButton button, Color colour)
    {
        var image = button.TargetImage ?? button.GetComponent<UIImage>();
        if (image != null) image.Color = colour;
    }

    private static void SetCameraPan(bool on)
    {
        var controller = CameraController.instance;
        if (controller.IsAlive()) controller!.Enabled = on;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
