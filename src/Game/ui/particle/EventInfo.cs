/*
 * Tells a player, for one step of its clock, whether a message is due by time or by the phase of a
 * system.
 */
namespace Modules.Particle;

/// <summary>A message that an effect raises at a time of its play clock, or in the life of one system.</summary>
public sealed class EventInfo(
    EventInfo.EventTrigger trigger,
    ParticleSystem? target,
    float time,
    string message)
{
    public enum EventTrigger
    {
        Time,
        Birth,
        Alive,
        Death,
    }

    public string Message => message;

    /// <summary>
    /// A time falls due when the step reaches or passes it: 0.5 is due from 0.48 to 0.52, but not
    /// from 0.52 on. Time 0 needs its own case because no step starts below it; it waits for the
    /// first step that moves the clock.
    /// </summary>
    internal bool IsDue(float prevTime, float currentTime, ParticleInfo[] infos) =>
        !string.IsNullOrEmpty(message) && trigger switch
        {
            EventTrigger.Time => time <= currentTime
                && (prevTime < time || (prevTime == 0 && time == 0 && currentTime > 0)),
            EventTrigger.Birth => TargetLifeCycle(infos) == LifecycleType.Birth,
            EventTrigger.Alive => TargetLifeCycle(infos) == LifecycleType.Alive,
            EventTrigger.Death => TargetLifeCycle(infos) == LifecycleType.Death,
            _ => false,
        };

    private LifecycleType TargetLifeCycle(ParticleInfo[] infos)
    {
        foreach (var info in infos)
        {
            if (info.ParticleSystem == target)
            {
                return info.LifeCycle;
            }
        }

        return LifecycleType.None;
    }
}
