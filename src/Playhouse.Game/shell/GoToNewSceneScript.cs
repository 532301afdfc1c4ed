using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Shell;

/// <summary>
/// A way out of a room (a door, a sign or an on-screen button): a tap closes the character bar, blocks the
/// room and leaves through the loading screen for <see cref="sceneNumber"/>. An exit to the minigame
/// selection (<see cref="minigameButton"/>) makes the selection's back button return to this room.
/// The way out is one-way: once tapped it cannot be tapped again.
/// </summary>
[PropActivity(4, remembered: false)]
public sealed class GoToNewSceneScript : Component, IActivity
{
    public static readonly Color TappedTint = new(0.8f, 0.8f, 0.8f, 0.5f);

    public int sceneNumber;
    public bool turnOffAnimation = true;
    public bool minigameButton;

    public bool IsLeaving { get; private set; }

    public void StartActivity()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        Time.TimeScale = 1f;
        CameraController.stop = true;

        if (turnOffAnimation)
        {
            var player = GetComponent<AnimationPlayer>();
            if (player != null)
            {
                player.Enabled = false;
                player.ResetToInitialPose();
            }
        }
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;

        GameObject.FindObjectOfType<ICharacterBar>()?.ClosePanel();
        if (GameManager.instance != null) GameManager.instance.gamePaused = true;
        var blocker = EnableDisableItems.instance;
        if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.roomEnterSound);

        if (GetComponent<UIButton>() == null) Flash();

        if (minigameButton)
        {
            int? room = SceneCatalogue.RoomNumberOf(GameEngine.Current?.Scenes.ActiveScene.Name);
            if (room != null) GameManager.mainSceneToReturnTo = room.Value;
        }
        GameManager.ShowAdsOnScene();
        StartCoroutine(FadeOutExit.To(sceneNumber));
    }

    public void StopActivity() { }

    private void Flash()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        float half = GameManager.gameSpeed - 0.35f;
        sprite.TweenColor(TappedTint, half).OnComplete(() => sprite.TweenColor(Color.White, half));
    }
}
