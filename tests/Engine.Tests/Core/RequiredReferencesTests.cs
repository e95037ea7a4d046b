/*
 * Checks how required references are found and reported, using components that mix required and
 * optional fields. One test calls the scan directly on an object tree and compares the complete
 * ordered list. The other lets objects become active and inspects the error that the host logs.
 * Both fill most fields and leave chosen ones open, so an unexpected entry fails the test as
 * surely as a missing one.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Core;

public class RequiredReferencesTests
{
    /// <summary>
    /// A plain class, not a component, so its required field is reached only by looking inside the
    /// elements of a list or array.
    /// </summary>
    public sealed class Slot
    {
        [Required] public GameObject? Prefab;
        public GameObject? Optional;
    }

    public class Wiring : Behaviour
    {
        [Required] public Transform? Anchor;
        [Required] internal GameObject? Hidden;
        [Required] public List<GameObject> Icons = [];
        [Required] public Slot[] Slots = [];
        public Transform? Optional;
    }

    /// <summary>
    /// Adds a field to an inherited set; the expected list below has the derived class's own field
    /// ahead of the inherited ones.
    /// </summary>
    public sealed class MoreWiring : Wiring
    {
        [Required] public Component? Extra;
    }

    [Fact]
    public void Unset_lists_every_empty_destroyed_or_missing_required_reference_by_object_path_and_field()
    {
        using var host = new HeadlessHost();
        var root = Template.Create("Root");
        var done = root.AddComponent<Wiring>();
        done.Anchor = root.Transform;
        done.Hidden = root;
        done.Icons = [root];
        done.Slots = [new Slot { Prefab = root }];

        var arm = new GameObject("Arm", root.Transform);
        var hand = new GameObject("Hand", arm.Transform);
        // Inactive on purpose: the scan must reach objects that are switched off.
        hand.SetActive(false);
        var gone = new GameObject("Gone");
        var open = hand.AddComponent<MoreWiring>();
        open.Anchor = gone.Transform;
        open.Icons = [root, null!];
        open.Slots = [new Slot { Prefab = root }, new Slot()];
        EngineObject.Destroy(gone);
        // Destroy takes effect in the frame loop, so a step must pass before Anchor counts as
        // destroyed.
        host.Step();

        // Root's own component is complete and adds nothing. On Hand, Extra and Hidden were never
        // set, Anchor is destroyed, and only index 1 of Icons and of Slots is bad, so index 0 is
        // absent.
        Assert.Equal(
        [
            "Root/Arm/Hand: MoreWiring.Extra",
            "Root/Arm/Hand: MoreWiring.Anchor",
            "Root/Arm/Hand: MoreWiring.Hidden",
            "Root/Arm/Hand: MoreWiring.Icons[1]",
            "Root/Arm/Hand: MoreWiring.Slots[1].Prefab",
        ], RequiredReferences.Unset(root).ConvertAll(u => u.ToString()));

        // An empty list is itself reported, under the bare field name without an index.
        open.Icons = [];
        Assert.Contains(new UnsetReference("Root/Arm/Hand", nameof(MoreWiring), nameof(Wiring.Icons)), RequiredReferences.Unset(root));
    }

    [Fact]
    public void An_object_that_becomes_active_with_a_required_reference_unset_logs_one_error_naming_path_component_and_field()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Level");
        var tower = new GameObject("Tower", root.Transform);
        tower.SetActive(false);
        var wired = tower.AddComponent<Wiring>();
        wired.Anchor = root.Transform;
        wired.Hidden = root;
        wired.Icons = [root];
        wired.Slots = [new Slot { Prefab = root }];
        var open = new GameObject("Flag", tower.Transform).AddComponent<Wiring>();
        open.Anchor = root.Transform;
        open.Icons = [root];
        open.Slots = [new Slot { Prefab = root }];
        // Code that adds a component to an active object wires it afterwards: no error for it.
        new GameObject("Built").AddComponent<Wiring>().Hidden = root;

        // The tower becomes active twice, yet a single error is expected, so the second activation
        // must not report Flag again.
        tower.SetActive(true);
        tower.SetActive(false);
        tower.SetActive(true);

        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("Level/Tower/Flag: Wiring.Hidden is required and was not set", error.Message);
        Assert.Same(open, error.Context);
    }
}
