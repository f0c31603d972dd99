namespace Stage;

public enum MotionEase { OutQuad, Linear }

/// <summary>A motion's settings, chained after its maker. Give them before it is put into a sequence.</summary>
public static class MotionSettings
{
    extension<T>(T motion) where T : Motion
    {
        /// <summary>A sequence has no easing of its own; its members have theirs.</summary>
        public T Eased(MotionEase ease)
        {
            motion.Ease = ease;
            return motion;
        }

        /// <summary>Plays that many passes in all; with <paramref name="yoyo"/> every second one runs backwards.</summary>
        public T Looping(int passes = Motion.Endless, bool yoyo = false)
        {
            (motion.Passes, motion.Yoyo) = (passes, yoyo);
            return motion;
        }

        /// <summary>Runs in real time, and so while the game is paused too.</summary>
        public T Unscaled()
        {
            motion.UnscaledTime = true;
            return motion;
        }

        /// <summary>Names what it works on: it can be found by that, and ends when that is destroyed.</summary>
        public T For(object target)
        {
            motion.Target = target;
            return motion;
        }

        public T OnComplete(Action action)
        {
            motion.Completed += action;
            return motion;
        }
    }

    internal static float At(this MotionEase ease, float progress) =>
        ease == MotionEase.Linear ? progress : 1 - (1 - progress) * (1 - progress);
}
