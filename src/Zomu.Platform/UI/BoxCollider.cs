using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// A box that pointer hits land on. The UI camera only hits enabled colliders of active objects; a widget on the
/// same object keeps the box matched to its rectangle (see <see cref="UIWidget.autoResizeBoxCollider"/>).
/// Centre and size are in the object's local space.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 center;
    public Vector3 size = new(100, 100, 0);
}
