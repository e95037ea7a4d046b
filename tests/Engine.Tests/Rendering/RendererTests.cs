/*
 * Covers the rendering components without drawing anything: who owns a material, which companion
 * components are added, which renderers RenderWorld lists, and the data held by lines, rectangles
 * and animators. Tests create a headless host, add components to objects and read the results back
 * directly; a frame is stepped only where a destroyed object has to leave the lists. Several
 * checks depend on order, because reading Material gives the renderer its own copy while
 * SharedMaterial only shows the one in use.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void A_renderer_gets_its_own_material_copy_the_first_time_it_is_asked_and_clones_get_theirs()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Fade", new Color(1, 1, 1, 1));
        var template = Template.Create("sprite");
        // Set on the template, so that both instances below start out with the same material
        // object.
        template.AddComponent<SpriteRenderer>().SharedMaterial = shared;
        var a = EngineObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = EngineObject.Instantiate(template).GetComponent<SpriteRenderer>()!;

        // The first read makes the copy and puts it in the renderer's slot, which is why
        // SharedMaterial returns it from then on.
        var own = a.Material;
        own.Color = new Color(1, 0, 0, 0.5f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(new Color(1, 1, 1, 1), shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, a.Color);
        // DrawColor takes in the material's colour, while the renderer's own Color is still white.
        Assert.Equal(new Color(1, 0, 0, 0.5f), a.DrawColor);

        var clone = EngineObject.Instantiate(a.GameObject).GetComponent<SpriteRenderer>()!;
        // Has to be checked before the next line: a clone starts with the material of its source,
        // and reading Material then swaps in a copy of its own.
        Assert.Same(own, clone.SharedMaterial);
        Assert.NotSame(own, clone.Material);
    }

    [Fact]
    public void A_renderer_without_a_material_gets_a_white_one_of_its_own()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        // MaterialColor is read first, while no material has been asked for, so white must also be
        // the answer without one; the read of Material below then supplies one.
        Assert.Equal(Color.White, line.MaterialColor);
        Assert.Equal(Color.White, line.Material.Color);
        Assert.NotNull(line.SharedMaterial);
    }

    [Fact]
    public void Components_bring_the_companions_they_require()
    {
        using var host = new HeadlessHost();
        var mesh = new GameObject("island").AddComponent<MeshRenderer>();
        var raycaster = GameObject.Create<RectTransform>("hud").AddComponent<GraphicRaycaster>();
        var existing = GameObject.Create<RectTransform>("start");
        // The canvas is there before the raycaster that needs one, so the raycaster must use it
        // and not add a second.
        var canvas = existing.AddComponent<Canvas>();
        existing.AddComponent<GraphicRaycaster>();

        Assert.NotNull(mesh.GetComponent<MeshFilter>());
        mesh.GetComponent<MeshFilter>()!.Mesh = PrimitiveMesh.Get(PrimitiveType.Cube);
        // The renderer has no mesh assigned here; it reads the one held by its MeshFilter.
        Assert.Same(PrimitiveMesh.Get(PrimitiveType.Cube), mesh.Mesh);
        Assert.NotNull(raycaster.Canvas);
        var canvases = new List<Canvas>();
        existing.GetComponents(canvases);
        Assert.Equal([canvas], canvases);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_listed_for_drawing()
    {
        using var host = new HeadlessHost();
        var world = RenderWorld.Current;
        var ball = new GameObject("ball").AddComponent<MeshRenderer>();
        var sea = new GameObject("sea").AddComponent<MeshRenderer>();
        var panel = new GameObject("panel").AddComponent<Skerries.Engine.Rendering.Rectangle>();
        var sun = new GameObject("sun").AddComponent<DirectionalLight>();
        var trail = new GameObject("trail").AddComponent<LineRenderer>();
        var icon = new GameObject("icon").AddComponent<SpriteRenderer>();
        var template = Template.Create("prop");
        template.AddComponent<MeshRenderer>();

        // The template's renderer is left out, and the others come in the order they were created.
        Assert.Equal([ball, sea], world.MeshRenderers);
        Assert.Equal((panel, sun, trail, icon), (world.Rectangles[0], world.Lights[0], world.LineRenderers[0], world.SpriteRenderers[0]));

        // Three ways to leave the lists: deactivating the object, disabling the component and
        // destroying the object.
        ball.GameObject.SetActive(false);
        sea.Enabled = false;
        EngineObject.Destroy(trail.GameObject);
        host.Step();
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.LineRenderers);

        ball.GameObject.SetActive(true);
        // The ball is listed again without a step, while the sea stays out because its component
        // is still disabled.
        Assert.Equal([ball], world.MeshRenderers);
    }

    [Fact]
    public void A_line_holds_world_points_and_keeps_them_when_it_grows()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("trail").AddComponent<LineRenderer>();
        Assert.Equal(0, line.PositionCount);
        Assert.True(line.Positions.IsEmpty);

        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(1, 2, 3));
        line.SetPosition(1, new Vector3(4, 5, 6));
        // Growing keeps the two points already set and fills the new one with zero.
        line.PositionCount = 3;

        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6), Vector3.Zero], line.Positions.ToArray());
        // With 3 points the last valid index is 2, so 3 is the first one refused; the message
        // gives the count.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
        Assert.Contains("has 3 points", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
        line.PositionCount = 1;
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(0));
    }

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right; S marks the start colour and E
    /// the end colour. Bottom to top therefore reads S E E S, left to right S S E E.
    /// </summary>
    [Theory]
    [InlineData(GradientDirection.BottomToTop, "S E E S")]
    [InlineData(GradientDirection.LeftToRight, "S S E E")]
    public void A_rectangle_spans_its_size_in_world_space_with_its_gradient_at_the_corners(GradientDirection direction, string corners)
    {
        using var host = new HeadlessHost();
        var gate = new GameObject("gate");
        gate.Transform.Position = new Vector3(0, 1, 5);
        gate.Transform.LocalScale = new Vector3(2, 2, 2);
        var panel = new GameObject("panel", gate.Transform).AddComponent<Skerries.Engine.Rendering.Rectangle>();
        panel.Size = new Vector2(3, 1);
        panel.FillDirection = direction;
        panel.FillColorStart = Color.Red;
        panel.FillColorEnd = Color.Blue;
        var world = new Vector3[4];
        var colors = new Color[4];

        panel.GetWorldCorners(world);
        panel.GetCornerColors(colors);

        // The size 3 × 1 doubled by the parent's scale is 6 × 2, centred on (0, 1, 5): x runs from
        // −3 to 3 and y from 0 to 2.
        Assert.Equal([new Vector3(-3, 0, 5), new Vector3(-3, 2, 5), new Vector3(3, 2, 5), new Vector3(3, 0, 5)], world);
        Assert.Equal(corners, string.Join(" ", colors.Select(c => c == Color.Red ? "S" : "E")));
    }

    [Fact]
    public void An_animator_trigger_reads_true_until_it_is_used()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("a").AddComponent<Animator>();
        Assert.False(animator.GetBool("Jump"));

        animator.SetTrigger("Jump");
        animator.SetBool("Run", true);
        // Read twice on purpose: GetBool must not use up the trigger.
        Assert.True(animator.GetBool("Jump") && animator.GetBool("Jump"));
        // ConsumeTrigger returns whether the trigger was set and clears it, so a second call gives
        // false.
        Assert.True(animator.ConsumeTrigger("Jump"));
        Assert.False(animator.GetBool("Jump"));
        Assert.False(animator.ConsumeTrigger("Jump"));

        animator.SetTrigger("Hit");
        // ResetTrigger clears a trigger that nobody has consumed.
        animator.ResetTrigger("Hit");
        animator.SetBool("Run", false);
        Assert.False(animator.GetBool("Hit") || animator.GetBool("Run"));
    }
}
