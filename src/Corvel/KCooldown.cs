using Skerries.Engine;

namespace Corvel;

/// <summary>An ability's charge: it drains while in use, pauses once empty or stopped, then refills. The owner drives it each frame.</summary>
public class KCooldown
{
    public enum CooldownStates
    {
        Idle = 0,
        Consuming = 1,
        PauseOnEmpty = 2,
        Refilling = 3,
    }

    /// <summary>When set, the cooldown never limits: always ready, and updates change nothing.</summary>
    public bool Unlimited;
    /// <summary>Seconds of use in one full charge.</summary>
    public float ConsumptionDuration = 2f;
    /// <summary>Seconds to wait, from the moment the charge last ran empty, before refilling.</summary>
    public float PauseOnEmptyDuration = 1f;
    /// <summary>The refill ends once the charge has climbed to this many seconds.</summary>
    public float RefillDuration = 1f;
    /// <summary>Whether a start is accepted while refilling.</summary>
    public bool CanInterruptRefill = true;
    /// <summary>The current state; only the cooldown writes it.</summary>
    public CooldownStates CooldownState = CooldownStates.Idle;
    /// <summary>Seconds of use left (idle, consuming), or seconds refilled so far (refilling); only the cooldown writes it.</summary>
    public float CurrentDurationLeft;

    float _emptyReachedTimestamp;

    /// <summary>Charges fully and goes idle; call once after setting the durations.</summary>
    public virtual void Initialization()
    {
        CooldownState = CooldownStates.Idle;
        CurrentDurationLeft = ConsumptionDuration;
        _emptyReachedTimestamp = 0f;
    }

    /// <summary>Starts consuming when ready; the charge keeps its value.</summary>
    public virtual void Start()
    {
        if (Ready()) CooldownState = CooldownStates.Consuming;
    }

    /// <summary>Whether a start would be accepted.</summary>
    public virtual bool Ready()
    {
        if (Unlimited) return true;
        return CooldownState == CooldownStates.Idle
            || (CooldownState == CooldownStates.Refilling && CanInterruptRefill);
    }

    /// <summary>Ends a use early; the pause still counts from the last time the charge ran empty.</summary>
    public virtual void Stop()
    {
        if (CooldownState == CooldownStates.Consuming) CooldownState = CooldownStates.PauseOnEmpty;
    }

    /// <summary>One frame's step; handles exactly one state per call.</summary>
    public virtual void Update()
    {
        if (Unlimited) return;
        switch (CooldownState)
        {
            case CooldownStates.Consuming:
                CurrentDurationLeft -= Time.DeltaTime;
                if (CurrentDurationLeft <= 0f)
                {
                    CurrentDurationLeft = 0f;
                    _emptyReachedTimestamp = Time.TimeSinceStart;
                    CooldownState = CooldownStates.PauseOnEmpty;
                }
                break;
            case CooldownStates.PauseOnEmpty:
                if (Time.TimeSinceStart - _emptyReachedTimestamp >= PauseOnEmptyDuration) CooldownState = CooldownStates.Refilling;
                break;
            case CooldownStates.Refilling:
                CurrentDurationLeft += RefillDuration * Time.DeltaTime / RefillDuration;
                if (CurrentDurationLeft >= RefillDuration)
                {
                    CurrentDurationLeft = ConsumptionDuration;
                    CooldownState = CooldownStates.Idle;
                }
                break;
        }
    }
}
