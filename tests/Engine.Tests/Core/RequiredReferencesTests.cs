using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Core;

public class RequiredReferencesTests
{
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
        hand.SetActive(false);
        var gone = new GameObject("Gone");
        var open = hand.AddComponent<MoreWiring>();
        open.Anchor = gone.Transform;
        open.Icons = [root, null!];
        open.Slots = [new Slot { Prefab = root }, new Slot()];
        EngineObject.Destroy(gone);
        host.Step();

        Assert.Equal(
        [
            "Root/Arm/Hand: MoreWiring.Extra",
            "Root/Arm/Hand: MoreWiring.Anchor",
            "Root/Arm/Hand: MoreWiring.Hidden",
            "Root/Arm/Hand: MoreWiring.Icons[1]",
            "Root/Arm/Hand: MoreWiring.Slots[1].Prefab",
        ], RequiredReferences.Unset(root).ConvertAll(u => u.ToString()));

        open.Icons = [];
        Assert.Contains(new UnsetReference("Root/Arm/Hand", nameof(MoreWiring), nameof(Wiring.Icons)), RequiredReferences.Unset(root));
    }
}
