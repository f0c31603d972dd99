namespace Vantor.Util;

/// <summary>Adjusts an animator's clips and its default state.</summary>
public static class AnimationExtension
{
    extension(Animator animation)
    {
        /// <summary>The event goes into the clip, and so reaches every animator that shares it.</summary>
        public void AddEvent(string clipName, string methodName, float time) =>
            animation.State(clipName)!.Clip.Events.Add(new AnimationEvent { Method = methodName, Time = time });

        /// <summary>Removes the first event that calls that method.</summary>
        public void RemoveEvent(string clipName, string methodName)
        {
            List<AnimationEvent> events = animation.State(clipName)!.Clip.Events;
            if (events.Find(cue => cue.Method == methodName) is { } first)
                events.Remove(first);
        }

        public void SetSpeed(float speed) => animation.DefaultState!.Speed = speed;

        public void SetTime(float time) => animation.DefaultState!.Time = time;

        /// <summary>The clip of the playing state with the greatest weight.</summary>
        public AnimationClip? GetPlayingClip() =>
            animation.States.Where(state => state is { Enabled: true, Weight: > 0 }).MaxBy(state => state.Weight)?.Clip;
    }
}
