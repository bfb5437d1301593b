using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The rows under it that can be dropped on, and during a drag the one nearest the pointer: the first valid row
/// (not the dragged one) at the least squared distance, none when even that lies farther than
/// <see cref="MaxDropDistance"/>, which bounds the squared distance.
/// </summary>
public sealed class DragDropGroup : Component
{
    readonly List<IDragDropGroupItem> groupItems = new();
    readonly List<IDragDropGroupItem> found = new();
    IDragDropGroupItem? closestDropItem;

    /// <summary>Bound on the squared distance between a row and the pointer.</summary>
    public float MaxDropDistance { get; set; } = float.MaxValue;

    public IReadOnlyList<IDragDropGroupItem> GroupItems => groupItems;

    public IDragDropGroupItem? ClosestDropItem => closestDropItem;

    public IDragDropGroupItem? CurrentDragItem { get; set; }

    protected override void Awake() => CollectItems();

    /// <summary>Takes every active row among the descendants, in hierarchy order, into the group.</summary>
    public void CollectItems()
    {
        groupItems.Clear();
        Collect(SceneObject);
    }

    void Collect(SceneObject node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            SceneObject child = node.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            found.Clear();
            child.GetComponents(found);
            for (int j = 0; j < found.Count; j++)
            {
                groupItems.Add(found[j]);
                found[j].SetDragDropGroup(this);
            }
            Collect(child);
        }
    }

    /// <summary>Adds a row made after the group woke (the end of the list).</summary>
    public void AddItem(IDragDropGroupItem item)
    {
        if (groupItems.Contains(item))
            return;
        groupItems.Add(item);
        item.SetDragDropGroup(this);
    }

    public void UpdateClosestDropItem(Vector2 point)
    {
        IDragDropGroupItem? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < groupItems.Count; i++)
        {
            IDragDropGroupItem item = groupItems[i];
            if (item == null || item == CurrentDragItem || !item.IsValidDragDropTarget())
                continue;
            float d = Vector2.DistanceSquared(item.GetPosition(), point);
            if (d < bestDistance)
            {
                best = item;
                bestDistance = d;
            }
        }
        IDragDropGroupItem? target = bestDistance > MaxDropDistance ? null : best;
        if (target != closestDropItem)
        {
            closestDropItem?.RefreshAsClosestTarget(false);
            closestDropItem = target;
        }
        target?.RefreshAsClosestTarget(true);
    }

    public void EndDrag()
    {
        for (int i = 0; i < groupItems.Count; i++)
            groupItems[i].RefreshAsClosestTarget(false);
        closestDropItem = null;
        CurrentDragItem = null;
    }
}
