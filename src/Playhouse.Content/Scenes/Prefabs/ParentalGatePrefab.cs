/*
 * Builds the parental gate on a canvas of its own and hands its parts to one ParentalGate
 * component. Create lays out the card, then calls Choice for each entry of ChoiceX and adds the
 * results to gate.choices from left to right. The instruction and the number labels start with
 * empty text, and the cancel button gets no click handler here, only a reference in
 * gate.cancelButton.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The scene's parental gate, over everything else of the scene: a dimmed screen, a card with the
/// written instruction, three number buttons that fill while held and a cancel button.
/// </summary>
public static class ParentalGatePrefab
{
    /// <summary>
    /// Higher than the pop-ups' 800, the settings' 750 and the room buttons' 100, so the gate is
    /// drawn over them.
    /// </summary>
    public const int CanvasOrder = 900;
    public const string ObjectName = "ParentalGate";
    /// <summary>
    /// Offsets from the card's centre; the length also sets how many choices are made. With rings
    /// 236 wide, the outer ones reach 300 + 118 = 418, inside the card's half width of 550.
    /// </summary>
    private static readonly float[] ChoiceX = { -300f, 0f, 300f };

    public static ParentalGate Create()
    {
        var canvas = Canvas(ObjectName, CanvasOrder);
        var panel = Cover(canvas, "Gate").GameObject;
        Dimmer(panel, "Dimmer", 0.6f);

        var card = Picture(panel, "Card", "ui/panel", Centre, new Vector2(1100f, 720f), sliced: true).GameObject;
        card.GetComponent<UIImage>()!.RaycastTarget = true;
        Text(card, "Title", "For grown-ups", TopCentre, new Vector2(900f, 90f), new Vector2(0f, -120f), 64f);
        var instruction = Text(card, "Instruction", "", TopCentre, new Vector2(980f, 70f), new Vector2(0f, -215f), 46f);

        // The component sits on the canvas, not on the panel it controls, so hiding the panel does
        // not deactivate the gate itself.
        var gate = canvas.AddComponent<ParentalGate>();
        gate.panel = panel;
        gate.instructionText = instruction;
        for (int i = 0; i < ChoiceX.Length; i++) gate.choices.Add(Choice(card, i, ChoiceX[i]));
        gate.cancelButton = IconButton(card, "Cancel Button", "ui/button_round_pink", "ui/icon_close", TopRight, new Vector2(-70f, -70f), size: 130f);
        Text(card, "Hint", "Hold until the ring is full", BottomCentre, new Vector2(900f, 60f), new Vector2(0f, 95f), 36f,
            TextPlum.WithAlpha(0.75f));
        return gate;
    }

    private static GateHoldButton Choice(GameObject card, int index, float x)
    {
        var button = Button(card, $"Choice {index + 1}", "ui/button_round_blue", Centre, new Vector2(200f, 200f), new Vector2(x, -40f));
        // 236 against the button's 200 leaves a rim of 18 units all round; a fill of 0 starts it
        // empty.
        var ring = Picture(button.GameObject, "Ring", "shell/hold_ring", Centre, new Vector2(236f, 236f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        var label = Label(button.GameObject, "", 110f);
        label.Rect!.AnchoredPosition = new Vector2(0f, 8f);
        var choice = button.GameObject.AddComponent<GateHoldButton>();
        choice.button = button;
        choice.label = label;
        choice.fill = ring;
        return choice;
    }
}
