using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>Brings the room's threads to the front while the finger presses the object that carries this.</summary>
public sealed class ThreadHandler : Component
{
    public override void OnPointerDown() => AttacherObjects.SetEveryThreadLayer(SortingLayerNames.DragLayer);
}
