/*
 * Puts the main menu straight into its finished state and answers its buttons. Start calls
 * LayOutFinal once the introduction has been played, so the values here must agree with those the
 * introduction's tweens end on. Play and more games share IsLeaving: the first press sets it,
 * disables the buttons and leads to FadeOutExit, and a later press of either returns at once.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

public sealed partial class MainMenuScript
{
    /// <summary>
    /// Local positions, matched by index to the children of each group; the order of the children
    /// in the scene matters.
    /// </summary>
    public static readonly Vector3[] BackCharacterPlaces = { new(-2.807f, -0.931f, 0f), new(2.017f, -0.826f, 0f) };
    public static readonly Vector3[] LeftCharacterPlaces = { new(3.77f, 0f, 0f), new(6.59f, -0.11f, 0f), new(8.63f, 0f, 0f) };
    public static readonly Vector3[] RightCharacterPlaces = { new(-4.13f, -0.05f, 0f), new(-6.98f, 0f, 0f), new(-9.03f, -0.14f, 0f) };
    public static readonly Vector3 MiddleCharacterPlace = new(-1.04f, -2.11f, 0f);

    /// <summary>Later visits: everything where the introduction leaves it, at once; the camera keeps its place and size.</summary>
    private void LayOutFinal()
    {
        Place(backCharacter, BackCharacterPlaces, scaleToOne: true);
        Place(leftCharacter, LeftCharacterPlaces, scaleToOne: false);
        Place(rightCharacter, RightCharacterPlaces, scaleToOne: false);
        if (middleCharacter != null)
        {
            middleCharacter.Position = MiddleCharacterPlace;
            EnableIdle(middleCharacter);
        }
        if (title != null)
        {
            title.GameObject.SetActive(true);
            title.Position = new Vector3(title.Position.X, TitleY, 0f);
        }
        foreach (var word in textObject) word.LocalScale = Vector3.One;
        if (playButton != null)
        {
            playButton.Transform.LocalPosition = PlayRestsAt;
            playButton.Transform.LocalScale = Vector3.One;
            var player = playButton.GetComponent<AnimationPlayer>();
            if (player != null) player.Enabled = true;
            playButton.Interactable = true;
        }
        // These slides are relative to where the scene placed the buttons, so this must run once
        // per scene load: a button at x = 300 moves to 80 with a slide of -220, and a second run
        // would take it to -140.
        MoveX(moreGamesButton, MoreGamesSlide);
        MoveX(rateUsButton, RateUsSlide);
        MoveX(ppButton, PrivacySlide);
        MoveX(exitButton, ExitSlide);
        MoveX(settingButton, SettingsSlide);
        SetSideButtonsInteractable(true);
    }

    private static void Place(Transform? group, Vector3[] places, bool scaleToOne)
    {
        if (group == null) return;
        // Stops at the shorter of the two: a third child in a group with two places keeps its
        // scene position, yet still gets its idle animation below.
        for (int i = 0; i < group.ChildCount && i < places.Length; i++)
        {
            var character = group.GetChild(i);
            character.LocalPosition = places[i];
            if (scaleToOne) character.LocalScale = Vector3.One;
        }
        EnableIdles(group);
    }

    private static void MoveX(UIButton? button, float dx)
    {
        if (button == null) return;
        var p = button.Transform.LocalPosition;
        button.Transform.LocalPosition = p with { X = p.X + dx };
    }

    public void OnClickPlayButton()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        StillPlayButton();
        // StillPlayButton resets only the rotation, so the scale is put back here before the fade.
        if (playButton != null) playButton.Transform.LocalScale = Vector3.One;
        SetSideButtonsInteractable(false);
        exit?.SetActive(false);
        AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked, "Play Button Clicked");

        Fade(playButton);
        Fade(settingButton);
        Fade(ppButton);
        Fade(exitButton);
        Fade(moreGamesButton);
        var last = Fade(rateUsButton);
        // The fades start together and last equally long, so the last one's end stands for all of
        // them. Without a rate-us image there is no tween to wait for, and the menu leaves at once
        // instead of getting stuck.
        if (last != null) last.OnComplete(LeaveForSelection);
        else LeaveForSelection();
    }

    private void LeaveForSelection()
    {
        GameManager.ShowAdsOnScene();
        StartCoroutine(FadeOutExit.To(SceneCatalogue.Selection));
    }

    private static Tween? Fade(UIButton? button)
    {
        // Null when the button is missing or has no image, which callers must allow for.
        var image = button?.TargetImage ?? button?.GetComponent<UIImage>();
        return image?.TweenFade(0f, GameManager.gameSpeed);
    }

    public void MoreGamesButtonPressed()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        StillPlayButton();
        SetSideButtonsInteractable(false);
        // Start clears this flag on each visit, so it has to be set at the press, together with
        // the scene to return to.
        GameManager.cameFromMainMenuScene = true;
        GameManager.mainSceneToReturnTo = SceneCatalogue.MainMenu;
        StartCoroutine(FadeOutExit.To(SceneCatalogue.MinigameSelection));
    }

    private void StillPlayButton()
    {
        if (playButton == null) return;
        var player = playButton.GetComponent<AnimationPlayer>();
        // The player is stopped before the rotation is reset, since a running animation could turn
        // the button again.
        if (player != null) player.Enabled = false;
        playButton.Interactable = false;
        playButton.Transform.LocalRotation = 0f;
    }

    /// <summary>The store page, for a grown-up only: the parental gate comes first.</summary>
    public void OnClickRateUs() => ParentalGate.Ask(GameLinks.RateUsPurpose, () =>
    {
        // Runs only when the gate invokes this callback, so a press alone neither opens the page
        // nor is reported.
        GameLinks.OpenStorePage();
        AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.RateUs, "RateUs Button Clicked");
    });
}
