using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// A card on a formation grid that the finger moves between cells. It lands only on a cell that takes a card (a
/// start cell, named <see cref="PARENT_NAME"/> and its slot); a drop on a card, on a cell that takes none or
/// outside the grid puts it back where it stood and changes nothing. The drag's start and end are told to the
/// cells, which light up while it lasts.
/// </summary>
public sealed class FormationItemDrag : UIDragDropItem
{
    public const string PARENT_NAME = "SimulationGrid_";

    /// <summary>Where a card sits on its cell.</summary>
    public static readonly Vector3 SeatPosition = new(1, 1, 1);

    public UIArenaRecords.CardPosRecord? cardPosVo;

    public Drag OnDragType;

    /// <summary>How the card follows the finger; the screens use <see cref="Just"/>.</summary>
    public enum Drag
    {
        Just = 0,
        Lose = 1,
    }

    /// <summary>The slot of the cell the card sits on; -1 off any start cell.</summary>
    public int gridIndex
    {
        get
        {
            var name = transform.parent?.gameObject.name ?? string.Empty;
            var at = name.IndexOf(PARENT_NAME, StringComparison.Ordinal);
            return at >= 0 && int.TryParse(name.AsSpan(at + PARENT_NAME.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) ? slot : -1;
        }
    }

    /// <summary>A formation tile of the card on the cell, at the screens' scale, dragged with its place; none without the tile's view.</summary>
    public static PartFormationCardItem? Seat(GameObject cell, PlayerCardRecord card, UIArenaRecords.CardPosRecord place, float scale)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (CardItemUtil.GetBuCardItem(cell) is not { } tile) return null;
        tile.go.transform.localScale = new Vector3(scale, scale, scale);
        tile.go.transform.localPosition = SeatPosition;
        tile.go.name = "Card_" + card.cardId.ToString(CultureInfo.InvariantCulture);
        tile.UpItem(card);
        (tile.go.GetComponent<FormationItemDrag>() ?? tile.go.AddComponent<FormationItemDrag>()).UpdateData(place, Drag.Just);
        return tile;
    }

    public void UpdateData(UIArenaRecords.CardPosRecord posVo, Drag value)
    {
        cardPosVo = posVo;
        OnDragType = value;
    }

    protected override void OnDragDropStart() => MessageCenter.PostMessage(EMessage.JJC_Drag_Start);

    protected override void OnDragDropRelease(GameObject? surface)
    {
        if (surface != null && surface.name.Contains(PARENT_NAME, StringComparison.Ordinal) && EngineObject.IsAlive(surface) && !HoldsOtherCard(surface))
        {
            transform.SetParent(surface.transform, false);
            transform.localPosition = SeatPosition;
            transform.localRotation = Quaternion.Identity;
            var slot = gridIndex;
            if (cardPosVo != null && slot >= 0) cardPosVo.index = slot;
        }
        else
        {
            ReturnToStart();
            transform.localPosition = SeatPosition;
        }
    }

    protected override void OnDragDropEnd() => MessageCenter.PostMessage(EMessage.JJC_Drag_End);

    /// <summary>
    /// Whether another card sits on the cell. A card covers a map cell whole, but an arena cell is wider than its
    /// card, so a drop on its bare edge reaches the cell itself and would put two cards on one place.
    /// </summary>
    private bool HoldsOtherCard(GameObject cell)
    {
        for (var i = 0; i < cell.transform.childCount; i++)
        {
            if (cell.transform.GetChild(i).gameObject.GetComponent<FormationItemDrag>() is { } other && !ReferenceEquals(other, this)) return true;
        }
        return false;
    }
}
