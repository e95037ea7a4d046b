using System.Numerics;
using Skerries.Engine;

namespace Skerries.Game.Battle;

/// <summary>Developer bench: arranges copies of a template in the ball-group formations around itself.</summary>
public sealed class TestFormations : Behaviour
{
    /// <summary>Box cells of the bench are this far from the centre line: neighbours sit 0.5 apart.</summary>
    const float BoxSpacing = 0.25f;

    public ShapeType shapeType = ShapeType.Triangle;
    [Required] public GameObject template = null!;
    public List<GameObject> _allObjects = [];

    protected override void Update()
    {
        var center = Transform.Position;
        for (int i = 0; i < _allObjects.Count; i++)
        {
            var item = _allObjects[i].Transform;
            var slot = BallFormation.Slot(shapeType, i, _allObjects.Count, center, BoxSpacing);
            item.Position = BallFormation.Approach(item.Position, slot, Time.DeltaTime);
        }
    }

    /// <summary>Adds one copy of the template to the formation.</summary>
    public void AddObject()
    {
        var copy = Instantiate(template, Transform.Position, Quaternion.Identity);
        copy.Transform.SetParent(Transform, true);
        _allObjects.Add(copy);
    }
}
