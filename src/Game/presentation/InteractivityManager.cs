using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Input;
using Skerries.Engine.Random;

namespace Skerries.Game.Presentation;

/// <summary>The scene's praise words, and two floating-text sequences that can be played with a given or a random word.</summary>
public sealed class InteractivityManager : Behaviour
{
    /// <summary>The praise-word source; the last one created.</summary>
    public static InteractivityManager? im;

    /// <summary>The floating-text spawner on the same object, when there is one.</summary>
    public InteractivityManager_UI? imui;

    [Serialized, Required] internal EffectSequence FB_SmallText = null!;
    [Serialized, Required] internal EffectSequence FB_BigText = null!;
    [Serialized, Required] internal Transform BigTextPos = null!;
    [Serialized, Required] internal List<string> RandomTexts = [];

    FloatingTextStep? Small_FloatingText;
    // Cached with the small one; the big-text play looks its step up afresh.
    internal FloatingTextStep? Big_FloatingText;

    protected override void Awake()
    {
        im = this;
        Init();
        imui = GetComponent<InteractivityManager_UI>();
    }

    void Init()
    {
        Small_FloatingText = FB_SmallText.FindStep<FloatingTextStep>();
        Big_FloatingText = FB_BigText.FindStep<FloatingTextStep>();
    }

    /// <summary>A praise word drawn uniformly from the list.</summary>
    public string GetRandomText()
    {
        if (RandomTexts.Count == 0) throw new InvalidOperationException($"'{Name}' has no praise words to draw from.");
        return RandomTexts[Rng.Range(0, RandomTexts.Count)];
    }

    /// <summary>Plays the small-text sequence at <paramref name="SpawnPos"/> showing <paramref name="Text"/>.</summary>
    public void Play_IMSmallText(Vector3 SpawnPos, string Text)
    {
        SmallStep.Text = Text;
        FB_SmallText.Play(SpawnPos, 1f, false);
    }

    /// <summary>Plays the small-text sequence at the big-text anchor read as a screen point, showing <paramref name="Message"/> or a praise word.</summary>
    public void Play_IMBigText(bool randomText, string Message)
    {
        if (randomText) Message = GetRandomText();
        var camera = MainCamera;
        var p = camera.ScreenToWorldPoint(BigTextPos.Position);
        SmallStep.Text = Message;
        FB_SmallText.Play(new Vector3(p.X, p.Y, camera.Transform.Position.Z), 1f, false);
    }

    /// <summary>Plays the big-text sequence at <paramref name="SpawnPos"/>, its text starting from the big-text anchor.</summary>
    public void SpawnBigText(bool useRandom, string Text, Vector3 SpawnPos)
    {
        if (useRandom) Text = GetRandomText();
        var sequence = FB_BigText;
        var step = Need(sequence.FindStep<FloatingTextStep>(), "floating-text step in FB_BigText");
        step.Target = BigTextPos;
        step.Text = Text;
        sequence.Play(SpawnPos, 1f, false);
    }

    /// <summary>Moves the big-text anchor to the world point of the top centre of the screen; returns that point.</summary>
    public Vector3 SetSpawPos()
    {
        var camera = MainCamera;
        var w = camera.ScreenToWorldPoint(new Vector3(Input.ScreenWidth / 2, Input.ScreenHeight, 0f));
        BigTextPos.Position = new Vector3(w.X, w.Y, -camera.Transform.Position.Z);
        return w;
    }

    FloatingTextStep SmallStep => Need(Small_FloatingText, "floating-text step in FB_SmallText");

    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    T Need<T>(T? value, string what) where T : class =>
        value ?? throw new InvalidOperationException($"The praise-word source on '{Name}' has no {what}.");
}
