/*
 * Checks the order of component hooks over a node's life, and how a pool lends nodes out and takes
 * them back. Probes on the nodes write their hooks into one diary; Expect compares it and empties
 * it, so a call covers only the hooks since the last clearing. OnFirst lets a test act from inside
 * a hook.
 */
namespace Quillora.Engine.Tests.Scenes;

public class LifeTests : EngineTest
{
    private readonly List<string> diary = [];

    [Fact]
    public void A_tree_is_created_whole_inside_the_call_and_starts_later()
    {
        var tree = Probed("a", Probed("b"));
        Expect("");
        Stage.Add(tree);
        // Both nodes are created before either is enabled, parent first, and OnStart waits for the
        // first step.
        Expect("a.create b.create a.enable b.enable");
        Step();
        Expect("a.start b.start a.update b.update a.late b.late");
        Runtime.SetPaused(true);
        Runtime.Shutdown();
        Expect("a.pause b.pause a.quit b.quit a.disable b.disable a.destroy b.destroy");
    }

    [Fact]
    public void An_inactive_node_is_created_when_first_shown_and_starts_only_once()
    {
        var node = Probed("a");
        node.Active = false;
        Stage.Add(node);
        Step();
        Expect("");

        node.Active = true;
        Step();
        node.Active = false;
        node.Active = true;
        Step();
        // The second showing brings a.enable but neither a.create nor a.start.
        Expect("a.create a.enable a.start a.update a.late a.disable a.enable a.update a.late");
    }

    [Fact]
    public void What_an_update_makes_starts_before_it_is_drawn_and_updates_from_the_next_frame()
    {
        OnFirst("update", Stage.Add(Probed("a")), () => Stage.Add(Probed("b")));
        Step();
        // b gets its start and late hooks within the frame that made it, but no b.update.
        Expect("a.create a.enable a.start a.update b.create b.enable b.start a.late b.late");
    }

    [Fact]
    public void A_node_that_hides_itself_while_being_created_is_not_enabled()
    {
        var node = Probed("a");
        OnFirst("create", node, () => node.Active = false);
        Stage.Add(node);
        Step();
        Expect("a.create");
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_or_for_its_time()
    {
        var (child, later) = (Probed("b"), Stage.Add(new Node("later")));
        var node = Stage.Add(Probed("a", child));
        OnFirst("update", node, () => node.Destroy());
        later.Destroy(0.5f);
        diary.Clear();

        Step();
        Expect("a.start b.start a.update b.update a.late b.late a.disable b.disable a.destroy b.destroy");
        Assert.False(child.Exists() || child.Get<Probe>().Exists());
        // With the step above this makes 29 frames; 0.5 s is 30, so the next step removes the
        // node.
        Step(28);
        Assert.True(later.Exists());
        Step();
        Assert.False(later.Exists());
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook()
    {
        // The probe notes a hook before it runs the action, so a.update appears although it
        // throws.
        OnFirst("update", Stage.Add(Probed("a")), () => throw new InvalidOperationException());
        Stage.Add(Probed("b"));
        diary.Clear();

        Step();
        Expect("a.start b.start a.update b.update a.late b.late");
        Assert.IsType<InvalidOperationException>(Assert.Single(Errors).Exception);
        Errors.Clear();
    }

    [Fact]
    public void A_pooled_object_keeps_its_fields_and_survives_a_double_return()
    {
        var pool = NewPool();
        var first = pool.Take("chip", new Vector2(3, 4));
        Assert.Equal(new Vector2(3, 4), first.Position);
        first.Opacity = 0.5f;
        pool.Return(first);
        pool.Return(first);
        Expect("chip.create chip.enable chip.take chip.return chip.disable");

        Assert.Same(first, pool.Take("chip"));
        Assert.Equal(0.5f, first.Opacity);
        // Had the double return shelved the node twice, this take would hand it out again while it
        // is still lent.
        Assert.NotSame(first, pool.Take("chip"));
    }

    [Fact]
    public void A_pool_passes_over_destroyed_instances()
    {
        var pool = NewPool();
        var (shelved, lent) = (pool.Take("chip"), pool.Take("chip"));
        pool.Return(shelved);
        shelved.DestroyNow();
        lent.DestroyNow();
        // One instance dies on the shelf and the other while lent, so its return comes too late;
        // neither may be handed out.
        pool.Return(lent);

        Assert.True(pool.Take("chip").Exists());
    }

    [Fact]
    public void A_pooled_object_lets_go_of_a_camera_that_is_gone_and_keeps_one_that_is_not()
    {
        var pool = NewPool();
        var (scene, kept) = (Stage.Root.AddChild("scene"), Stage.Root.AddChild("kept"));
        var (sceneCamera, keptCamera) = (scene.Add(new Camera()), kept.Add(new Camera()));
        var (waiting, out1, out2) = (pool.Take("chip"), pool.Take("chip"), pool.Take("chip"));
        (waiting.Camera, out1.Camera, out2.Camera) = (sceneCamera, sceneCamera, keptCamera);
        // This one goes back before its camera is destroyed and out1 after, so both orders must
        // clear the reference.
        pool.Return(waiting);
        scene.DestroyNow();
        pool.Return(out1);
        pool.Return(out2);

        Assert.Equal([null, null, keptCamera], new[] { waiting, out1, out2 }.Select(node => node.Camera));
    }

    [Fact]
    public void A_stale_timed_return_leaves_the_next_borrower_alone()
    {
        var pool = NewPool();
        var node = pool.Take("chip");
        pool.Return(node, 0.1f);
        pool.Return(node);
        // This take gets the same node again. The first timed return would fall due at frame 6,
        // inside the new loan, which has to last its own 30 frames.
        pool.Return(pool.Take("chip"), 0.5f);

        Step(29);
        Assert.True(node.IsLive);
        Step();
        Assert.False(node.IsLive);
    }

    private static void OnFirst(string hook, Node node, Action action) =>
        node.Get<Probe>().After = seen =>
        {
            if (seen != hook)
                return;
            // Unhooked before the action runs, so that it acts once even if the action throws or
            // sets off the same hook.
            node.Get<Probe>().After = null;
            action();
        };

    private Pool NewPool()
    {
        // The template is a function, so a new instance gets a node and probe of its own.
        Templates.Register("chip", () => Probed("chip"));
        return Stage.Root.AddChild("pool").Add(new Pool("Blocks"));
    }

    private Node Probed(string name, Node? child = null) => new Node(name, child).With(new Probe(diary));

    private void Expect(string hooks)
    {
        Assert.Equal(hooks, string.Join(' ', diary));
        diary.Clear();
    }
}
