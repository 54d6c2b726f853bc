/*
 * Spawns counted elements from a pool, remembers them in the order added, and returns them to the
 * pool together.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Pelvo.Pool;

namespace DovraCommon.UI.Counted;

/// <summary>A pooled list of counted elements under one parent.</summary>
public class ItemsLayout<T> : Behaviour where T : CountedElement
{
    public T? itemPrefab;
    public Transform? parent;

    private RectTransform? rectTransform;
    private readonly List<T> itemViews = new();

    public RectTransform RectTransform => rectTransform ??= (RectTransform)Transform;

    public T? AddItemInfo(Sprite? icon, float amount)
    {
        var view = PelvoPool.Spawn(itemPrefab, parent, false, false);
        // A failed spawn returns null and leaves the list unchanged.
        if (view is null) return null;
        view.UpdateInfo(icon, amount);
        itemViews.Add(view);
        return view;
    }

    public void DespawnAll()
    {
        foreach (var view in itemViews)
        {
            // Views that are no longer alive are skipped, but the list is emptied either way.
            if (view.IsAlive()) PelvoPool.Despawn(view.GameObject, 0f);
        }

        itemViews.Clear();
    }

    /// <summary>
    /// This is the live list, so a later AddItemInfo or DespawnAll changes what the caller holds.
    /// </summary>
    public IReadOnlyList<T> GetItemViews() => itemViews;

    public void ForceUpdate()
    {
        // Children are rebuilt first so that the parent is laid out from their updated sizes.
        foreach (var view in itemViews)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(view.RectTransform);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);
    }
}
