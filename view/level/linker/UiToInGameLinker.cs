/*
 * Projects world points onto the canvas each LateUpdate and moves the registered elements there.
 * Elements that follow a transform are grouped by it in a dictionary, while those tied to a fixed
 * point sit in a separate list. Both kinds also enter createdElements, which Insert keeps in
 * ascending SortingOrder, so adding or removing an element has to update two collections. When a
 * followed transform is destroyed, LateUpdate drops its group and returns the live elements to the
 * pool; point elements stay until TryRemovePositionElement is called.
 */
using System.Globalization;
using System.Numerics;
using DovraCommon.UI.Utils;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Pelvo.Pool;

namespace View.UI.Linker;

/// <summary>
/// Keeps canvas elements over objects of the game world: after all updates each element moves to the
/// canvas position of the transform (or point) it follows. Elements come from the pool and go back
/// when removed or when the transform they follow is destroyed.
/// </summary>
public class UiToInGameLinker : Behaviour
{
    /// <summary>
    /// New elements wait here until LateUpdate first places them, so they do not flash at a stale
    /// position. One that is not showed yet stays here until it is.
    /// </summary>
    private static readonly Vector2 OffScreen = new(-1000f, -1000f);
    /// <summary>
    /// Static, so linkers share one cached camera; Awake refreshes it and GetCanvasPosition
    /// replaces it once it is no longer alive.
    /// </summary>
    private static readonly RuntimeStatic<Camera?> mainCamera = new();

    public RectTransform? canvasRectTransform;
    public Transform? parent;
    public CanvasScaler? canvasScaler;

    private readonly List<IUiToInGameLinkedElement> createdElements = new();
    private readonly Dictionary<Transform, List<ElementInfo>> linkedUiElementsDictionary = new();
    private readonly List<PositionElementInfo> positionElements = new();
    /// <summary>
    /// Scratch list kept between frames, so LateUpdate does not allocate a new one each time.
    /// </summary>
    private readonly List<Transform> destroyedTransforms = new();

    /// <summary>
    /// A live view of the internal list: its contents change as elements are added and removed.
    /// </summary>
    public IReadOnlyList<IUiToInGameLinkedElement> CreatedElements => createdElements;

    protected override void Awake()
    {
        mainCamera.Value = Camera.Main;
        if (canvasScaler is not null) new TabletCanvasScaler(canvasScaler).Initialize();
    }

    /// <summary>
    /// Spawns the element under parent and registers it to follow the transform. When the pool
    /// gives nothing, it answers false with a null element and registers nothing.
    /// </summary>
    public bool TryAddUiElement<T>(Transform followed, T template, out T? element, Vector2? offset = null)
        where T : Component, IUiToInGameLinkedElement
    {
        element = PelvoPool.Spawn(template, parent);
        if (element is null) return false;
        element.GameObject.Name = template.Name + "- Linked to - " + followed.Name;
        AddElement(element, followed, offset);
        return true;
    }

    public bool TryAddUiElement<T>(Vector3 point, T template, out T? element)
        where T : Component, IUiToInGameLinkedElement
    {
        element = PelvoPool.Spawn(template, parent);
        if (element is null) return false;
        element.GameObject.Name = template.Name + "- Linked to - " + string.Format(
            CultureInfo.InvariantCulture, "({0}, {1}, {2})", point.X.ToString("F2", CultureInfo.InvariantCulture), point.Y.ToString("F2", CultureInfo.InvariantCulture), point.Z.ToString("F2", CultureInfo.InvariantCulture));
        AddElement(element, point);
        return true;
    }

    /// <summary>
    /// Registers an element that already exists. A null or destroyed transform makes this a no-op,
    /// leaving the element's position untouched.
    /// </summary>
    public void AddElement(IUiToInGameLinkedElement element, Transform? followed, Vector2? offset = null)
    {
        if (!followed.IsAlive()) return;
        var shift = offset ?? Vector2.Zero;
        element.RectTransform.AnchoredPosition = OffScreen + shift;
        if (!linkedUiElementsDictionary.TryGetValue(followed!, out var list))
        {
            list = new List<ElementInfo>();
            linkedUiElementsDictionary[followed!] = list;
        }

        list.Add(new ElementInfo(element, shift));
        Insert(element);
    }

    public void AddElement(IUiToInGameLinkedElement element, Vector3 point)
    {
        element.RectTransform.AnchoredPosition = OffScreen;
        positionElements.Add(new PositionElementInfo(element, point));
        Insert(element);
    }

    public bool TryRemoveElement(Transform? followed, IUiToInGameLinkedElement? element)
    {
        if (!followed.IsAlive() || element is null || !linkedUiElementsDictionary.TryGetValue(followed!, out var list)) return false;
        createdElements.Remove(element);
        // Matches by reference, so an element type with its own equality cannot cause another
        // element to be removed.
        var index = list.FindIndex(info => ReferenceEquals(info.element, element));
        if (index < 0) return false;
        list.RemoveAt(index);
        PelvoPool.Despawn(element.GameObject);
        // Dropping the empty group keeps LateUpdate from visiting a transform that nothing follows
        // any more.
        if (list.Count == 0) linkedUiElementsDictionary.Remove(followed!);
        return true;
    }

    public bool TryRemovePositionElement(IUiToInGameLinkedElement? element)
    {
        if (element is null) return false;
        createdElements.Remove(element);
        for (var i = positionElements.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(positionElements[i].element, element)) continue;
            positionElements.RemoveAt(i);
            PelvoPool.Despawn(element.GameObject);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Scales the camera's viewport fractions by the canvas size: a point at (0.5, 0.25) on a 1920
    /// by 1080 canvas gives (960, 270, 0). Without a canvas or a camera the answer is zero. The
    /// result takes no account of an element's anchors, so they must suit coordinates measured from
    /// the viewport's origin.
    /// </summary>
    public Vector3 GetCanvasPosition(Vector3 worldPoint)
    {
        if (canvasRectTransform is null) return Vector3.Zero;
        if (!mainCamera.Value.IsAlive()) mainCamera.Value = Camera.Main;
        if (mainCamera.Value is null) return Vector3.Zero;
        var viewport = mainCamera.Value.WorldToViewportPoint(worldPoint);
        var size = canvasRectTransform.Rect.Size;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, 0f);
    }

    public void UpdateUiElementPosition(IUiToInGameLinkedElement element, Vector3 worldPoint, Vector2 offset)
    {
        var p = GetCanvasPosition(worldPoint);
        element.RectTransform.AnchoredPosition = new Vector2(p.X, p.Y) + offset;
    }

    protected override void LateUpdate()
    {
        destroyedTransforms.Clear();
        foreach (var pair in linkedUiElementsDictionary)
        {
            if (!pair.Key.IsAlive())
            {
                // Only noted here; the group is removed after the loop, so the dictionary is not
                // changed while it is being enumerated.
                destroyedTransforms.Add(pair.Key);
                continue;
            }

            var position = pair.Key.Position;
            var list = pair.Value;
            for (var i = 0; i < list.Count; i++)
            {
                var info = list[i];
                // An element can be destroyed while still registered, so its object is checked
                // before its RectTransform is touched.
                if (!info.element.GameObject.IsAlive() || !info.element.IsShowed) continue;
                UpdateUiElementPosition(info.element, position, info.offset);
            }
        }

        for (var i = 0; i < positionElements.Count; i++)
        {
            var info = positionElements[i];
            if (!info.element.GameObject.IsAlive() || !info.element.IsShowed) continue;
            UpdateUiElementPosition(info.element, info.position, Vector2.Zero);
        }

        if (destroyedTransforms.Count == 0) return;
        foreach (var transform in destroyedTransforms)
        {
            // The destroyed transform still serves as the key that finds its group, so the entry
            // is removed only after its elements are handled.
            foreach (var info in linkedUiElementsDictionary[transform])
            {
                createdElements.Remove(info.element);
                if (info.element.GameObject.IsAlive()) PelvoPool.Despawn(info.element.GameObject);
            }

            linkedUiElementsDictionary.Remove(transform);
        }
    }

    private void Insert(IUiToInGameLinkedElement element)
    {
        // A negative priority leaves the sibling index as it is. The loop below can still override
        // the index set here.
        if (element.Priority >= 0) element.RectTransform.SetSiblingIndex(element.Priority);
        for (var i = 0; i < createdElements.Count; i++)
        {
            // The strict comparison puts an element after those of equal order: adding order 0 to
            // 0, 0, 5 inserts it at index 2. That list index also becomes the sibling index, while
            // an element appended at the end keeps the one it had.
            if (createdElements[i].SortingOrder > element.SortingOrder)
            {
                element.RectTransform.SetSiblingIndex(i);
                createdElements.Insert(i, element);
                return;
            }
        }

        createdElements.Add(element);
    }

    public readonly struct ElementInfo
    {
        public readonly IUiToInGameLinkedElement element;
        /// <summary>
        /// Canvas-space shift added to the projected position on each update, not a distance in the
        /// world.
        /// </summary>
        public readonly Vector2 offset;

        public ElementInfo(IUiToInGameLinkedElement element, Vector2 offset)
        {
            this.element = element;
            this.offset = offset;
        }
    }

    public readonly struct PositionElementInfo
    {
        public readonly IUiToInGameLinkedElement element;
        public readonly Vector3 position;

        public PositionElementInfo(IUiToInGameLinkedElement element, Vector3 position)
        {
            this.element = element;
            this.position = position;
        }
    }
}
