using Skerries.Engine;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Flow;

/// <summary>A progress bar with an icon that can pulse endlessly and be swapped, shown or hidden.</summary>
public sealed class IconProgressBar : RegularProgressBar
{
    /// <summary>The bar's icon.</summary>
    [Serialized, Required] internal Image Icon = null!;

    /// <summary>Pulse the icon from the first frame on.</summary>
    [Serialized] internal bool AnimateIcon;

    /// <summary>Seconds of one half of a pulse.</summary>
    [Serialized] internal float IconScaleDuration;

    /// <summary>Scale of the pulse's peak relative to the icon's scale.</summary>
    [Serialized] internal float ScaleFactor = 1.1f;

    /// <summary>Ease of each half of the pulse.</summary>
    [Serialized] internal Ease IconEase = Ease.Linear;

    protected override void Start()
    {
        if (!AnimateIcon) return;
        var icon = IconImage.Transform;
        icon.TweenLocalScale(icon.LocalScale * ScaleFactor, IconScaleDuration).SetEase(IconEase).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Makes the icon show <paramref name="newIcon"/>.</summary>
    public void ChangeIcon(Sprite newIcon) => IconImage.Sprite = newIcon;

    /// <summary>Shows the icon.</summary>
    public void Show() => IconImage.GameObject.SetActive(true);

    /// <summary>Hides the icon.</summary>
    public void Hide() => IconImage.GameObject.SetActive(false);

    Image IconImage => Icon.Exists() ? Icon : throw new InvalidOperationException($"Progress bar '{Name}' has no Icon set.");
}
