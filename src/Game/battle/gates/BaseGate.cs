using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Battle;

/// <summary>A gate across the flight path: applies its effect to the ball group that flies through it and shrinks away.</summary>
public abstract class BaseGate : Behaviour
{
    [Serialized] internal string Description = "";
    [Serialized, Required] protected internal TextComponent DescriptionText = null!;
    [Serialized, Required] protected internal TextComponent ValueDescriptionText = null!;
    [Serialized, Required] internal Rectangle[] Backgrounds = [];
    [Serialized, Required] internal Color[] Colors = [];

    /// <summary>Sets the gate up as a good or a bad gate for the shot reward; called before the gate is first activated.</summary>
    public abstract void Init(int rewardValue, bool good);

    /// <summary>Applies the gate's effect to the group that flew through it.</summary>
    protected abstract void DoEffect(Bombs bombs);

    protected override void Awake() => DescriptionText.Text = Description.ToUpperInvariant();

    protected override void OnTriggerEnter(Collider other)
    {
        var parent = other.Transform.Parent;
        if (parent is null) return;
        if (parent.GameObject.GetComponent<Bombs>() is { } bombs) DoEffect(bombs);
        Transform.TweenLocalScale(0f, 0.3f).SetEase(Ease.InBack);
    }

    protected void ShowGoodColors() => Paint(Colors[0]);

    protected void ShowBadColors() => Paint(Colors[1]);

    void Paint(Color color)
    {
        foreach (var background in Backgrounds) background.FillColorStart = color;
        foreach (var background in Backgrounds) background.FillColorEnd = color;
    }
}
