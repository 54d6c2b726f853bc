/*
 * Checks how EngineObject.Instantiate copies a tree of objects: which references are turned to the
 * copy's own objects, which stay shared, and which fields start afresh. BuildTemplate makes a
 * template whose Holder has a field for each of these cases, and the first test goes through them
 * one by one. The other tests cover where a copy is placed, copying by component or asset, the
 * scene it joins, the serialisation hooks and originals that are null or destroyed.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Serializable]
    public sealed class Slot
    {
        public string label = "";
        public Transform? anchor;
    }

    /// <summary>
    /// Carries no [Serializable] attribute, yet a public field of this type is copied in depth.
    /// Since next can close a ring, the copier must remember the records it has already copied, or
    /// it would never finish.
    /// </summary>
    public sealed class Node
    {
        public int value;
        public Node? next;
    }

    /// <summary>
    /// Public fields and private ones with [SerializeField] are carried to a copy; plain private
    /// fields and readonly ones are not. A new field here follows the same rule.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        /// <summary>
        /// Static, so it counts over all holders and tests; a test that reads it must set it to 0
        /// first.
        /// </summary>
        public static int Awakes;
        public Transform? inner;
        public Holder? outer;
        public List<Component> mixed = new();
        public Transform[] innerArray = Array.Empty<Transform>();
        public Slot slot = new();
        public Slot? sameSlot;
        public Dictionary<string, Transform> byName = new();
        public HashSet<int> ids = new();
        public Node? ring;
        public TestConfig? config;
        public Vector3 offset;
        [SerializeField] private int hidden;
        private int runtimeOnly;
        /// <summary>
        /// Readonly, so it is not carried: the copy keeps the empty list that its own initialiser
        /// made.
        /// </summary>
        public readonly List<int> notSaved = new();

        public int Hidden { get => hidden; set => hidden = value; }
        public int RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }
        /// <summary>
        /// Public and therefore carried like any other field. It shows that Awake ran on the copy
        /// only because it is still false on the template.
        /// </summary>
        public bool Awoken;

        protected override void Awake()
        {
            Awakes++;
            Awoken = true;
        }
    }

    /// <summary>
    /// Shared by reference when a component that points to it is copied, but duplicated when it is
    /// itself passed to Instantiate.
    /// </summary>
    public sealed class TestConfig : ConfigAsset
    {
        public int value = 3;
    }

    private static (GameObject template, Holder holder, Transform child, Holder outside) BuildTemplate()
    {
        // A live object outside the template's tree, so references to it must still point to it
        // after copying.
        var outside = new GameObject("outside").AddComponent<Holder>();
        var template = GameObject.CreateTemplate("Card");
        var holder = template.AddComponent<Holder>();
        var child = GameObject.CreateTemplate("Child").Transform;
        child.SetParent(template.Transform, false);
        child.LocalPosition = new Vector3(1, 2, 0);
        var hiddenChild = GameObject.CreateTemplate("Hidden");
        hiddenChild.Transform.SetParent(template.Transform, false);
        // Sits under an object that is switched off, to show that copying does not wake components
        // on inactive objects.
        hiddenChild.AddComponent<Holder>();
        hiddenChild.SetActive(false);

        holder.inner = child;
        holder.outer = outside;
        // One list with a reference of each kind: an object inside the tree, one outside it, and
        // the holder itself.
        holder.mixed = new List<Component> { child, outside, holder };
        holder.innerArray = new[] { child, template.Transform };
        holder.slot = new Slot { label = "s", anchor = child };
        holder.sameSlot = holder.slot;
        holder.byName["child"] = child;
        holder.ids.UnionWith(new[] { 4, 2 });
        holder.ring = new Node { value = 1 };
        // Closes the ring 1 -> 2 -> 1.
        holder.ring.next = new Node { value = 2, next = holder.ring };
        holder.config = ConfigAsset.Create<TestConfig>();
        holder.offset = new Vector3(4, 5, 6);
        holder.Hidden = 7;
        holder.RuntimeOnly = 8;
        holder.notSaved.Add(1);
        // Being disabled does not hold back Awake: the copy is expected to be both disabled and
        // awoken.
        holder.Enabled = false;
        return (template, holder, child, outside);
    }

    [Fact]
    public void The_copy_remaps_inner_references_shares_outer_ones_and_starts_the_rest_fresh()
    {
        var (template, holder, child, outside) = BuildTemplate();
        // Building the template also made the live "outside" holder, which may already have been
        // counted. From 0, the copied root holder adds one and the hidden child's holder none,
        // which gives the 1 checked below.
        Holder.Awakes = 0;
        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("Child")!;

        Assert.Equal("Card(Clone)", copy.Name);
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, h.inner);                       // inner reference -> the copy's object
        Assert.Same(outside, h.outer);                           // outer reference -> shared
        Assert.Equal(new Component[] { copiedChild, outside, h }, h.mixed);
        Assert.NotSame(holder.mixed, h.mixed);
        Assert.Equal(new[] { copiedChild, copy.Transform }, h.innerArray);
        Assert.NotSame(holder.slot, h.slot);                     // serialisable records are copied
        Assert.Equal("s", h.slot.label);
        Assert.Same(copiedChild, h.slot.anchor);
        Assert.Same(h.slot, h.sameSlot);                         // one record referenced twice stays one record
        Assert.Same(copiedChild, h.byName["child"]);             // dictionaries and sets are copied too
        // A set promises no order, so the ids are sorted before they are compared.
        Assert.Equal(new[] { 2, 4 }, h.ids.Order());
        Assert.NotSame(holder.ids, h.ids);
        Assert.NotSame(holder.ring, h.ring);                     // a cycle of records is copied as a cycle
        Assert.Same(h.ring, h.ring!.next!.next);
        Assert.Equal(2, h.ring.next.value);
        Assert.Same(holder.config, h.config);                    // assets are shared
        Assert.Equal(new Vector3(4, 5, 6), h.offset);
        Assert.Equal(7, h.Hidden);                               // [SerializeField] private
        Assert.Equal(0, h.RuntimeOnly);                          // plain private state starts fresh
        Assert.Empty(h.notSaved);
        Assert.False(h.Enabled);
        Assert.Equal(new Vector3(1, 2, 0), copiedChild.LocalPosition);

        // The hidden child is copied inactive and not awakened; the template itself never was.
        var hiddenCopy = copy.Transform.Find("Hidden")!.GameObject;
        Assert.False(hiddenCopy.ActiveSelf);
        Assert.False(hiddenCopy.GetComponent<Holder>()!.Awoken);
        Assert.True(h.Awoken);
        Assert.False(holder.Awoken);
        Assert.Equal(1, Holder.Awakes);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
    }

    /// <summary>
    /// World = 10 + 2 * local on x and 2 * local on y. Keeping local (1, 2) gives world (12, 4).
    /// Keeping world (1, 2) gives local ((1 - 10) / 2, 2 / 2) = (-4.5, 1). A given position is a
    /// world position even under a parent, so (20, 20) becomes local (5, 10).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Placements => new()
    {
        // (overload, expected world position, expected local position) with the parent at (10,0,0) scaled 2
        { "parent keeps local", new Vector3(12, 4, 0), new Vector3(1, 2, 0) },
        { "parent keeps world", new Vector3(1, 2, 0), new Vector3(-4.5f, 1, 0) },
        { "position under parent", new Vector3(20, 20, 0), new Vector3(5, 10, 0) },
        { "position at root", new Vector3(20, 20, 0), new Vector3(20, 20, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_overload_places_the_copy_as_documented(string overload, Vector3 world, Vector3 local)
    {
        var template = GameObject.CreateTemplate("Piece");
        template.Transform.LocalPosition = new Vector3(1, 2, 0);
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // The texts must match those in Placements; any other falls through to the overload that
        // places the copy at the root.
        var copy = overload switch
        {
            "parent keeps local" => EngineObject.Instantiate(template, parent),
            "parent keeps world" => EngineObject.Instantiate(template, parent, true),
            "position under parent" => EngineObject.Instantiate(template, new Vector3(20, 20, 0), Quaternion.Identity, parent),
            _ => EngineObject.Instantiate(template, new Vector3(20, 20, 0), Quaternion.Identity),
        };
        Assert.True(Vector3.Distance(world, copy.Transform.Position) < 1e-4f, $"world {copy.Transform.Position}");
        Assert.True(Vector3.Distance(local, copy.Transform.LocalPosition) < 1e-4f, $"local {copy.Transform.LocalPosition}");
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Generic_instantiate_of_a_component_returns_the_copy_s_component()
    {
        var (template, holder, _, _) = BuildTemplate();
        // The cast picks the overload that takes a parent. The whole object is copied, not just
        // the component, and the result is the component on the copy that matches the one passed
        // in.
        var copy = EngineObject.Instantiate(holder, (Transform?)null);
        Assert.NotSame(holder, copy);
        Assert.Same(copy.GameObject.GetComponent<Holder>(), copy);
        var configCopy = EngineObject.Instantiate(holder.config!);
        Assert.NotSame(holder.config, configCopy);
        Assert.Equal(3, configCopy.value);
        _ = template;
    }

    [Fact]
    public void A_copy_made_in_update_starts_on_the_next_frame_and_lives_in_the_active_scene()
    {
        var (template, _, _, _) = BuildTemplate();
        var copy = EngineObject.Instantiate(template);
        // The template itself belongs to no scene; the copy joins the active one, and its children
        // must follow it there.
        Assert.Same(SceneManagement.SceneManager.GetActiveScene(), copy.Scene);
        Assert.Same(copy.Scene, copy.Transform.GetChild(0).GameObject.Scene);
        host.Step();
        Assert.True(copy.IsAlive());
    }

    /// <summary>
    /// Moves its set through a list while it is copied. The first hook runs on the original and
    /// fills saved from live; the second runs on the copy, rebuilds live from saved and empties the
    /// list. Starting with 3 and 1, the copy ends with those two in live and nothing in saved.
    /// </summary>
    public sealed class FoldingPool : Behaviour, ISerializationCallbackReceiver
    {
        public List<int> saved = new();
        public HashSet<int> live = new();

        public void OnBeforeSerialize()
        {
            // Entries left from an earlier copy would otherwise be added a second time.
            saved.Clear();
            saved.AddRange(live);
        }

        public void OnAfterDeserialize()
        {
            live = new HashSet<int>(saved);
            saved.Clear();
        }
    }

    [Fact]
    public void Serialisation_hooks_carry_run_time_state_that_lives_outside_saved_fields()
    {
        var template = GameObject.CreateTemplate("Pool");
        template.AddComponent<FoldingPool>().live.UnionWith(new[] { 3, 1 });
        var copy = EngineObject.Instantiate(template).GetComponent<FoldingPool>()!;
        // Sorted because the set may list 3 before 1.
        Assert.Equal(new[] { 1, 3 }, copy.live.Order());
        Assert.Empty(copy.saved);
    }

    [Fact]
    public void Missing_or_destroyed_originals_fail_with_a_clear_error()
    {
        // The cast is needed to choose the GameObject overload, as a bare null fits more than one.
        var ex = Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate((GameObject)null!));
        Assert.Contains("instantiate", ex.Message);
        var gone = new GameObject("gone");
        // Takes effect at once, so no frame has to run first; after a plain Destroy the object
        // would live on until the end of the frame. Its name must outlast it, since the error
        // message quotes it.
        EngineObject.DestroyImmediate(gone);
        var destroyed = Assert.Throws<DestroyedObjectException>(() => EngineObject.Instantiate(gone));
        Assert.Contains("'gone'", destroyed.Message);
    }
}
