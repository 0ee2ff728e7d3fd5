namespace Kobbrix.Engine;

/// <summary>
/// State and playback control for any tween handle (<see cref="Tween"/>, <see cref="Sequence"/>,
/// <see cref="PathTween"/>). Through a stale handle, one whose tween was killed and recycled, the reads give
/// the values of a killed tween and the calls do nothing, so they never reach a newer tween.
/// </summary>
public static class TweenControl
{
    extension<T>(T tween) where T : struct, ITweenHandle
    {
        /// <summary>This tween's own speed multiplier (2 plays twice as fast); 1 through a stale handle.</summary>
        public float timeScale
        {
            get => tween.Live?.timeScale ?? 1f;
            set
            {
                if (tween.Live is { } c) c.timeScale = value;
            }
        }

        /// <summary>True until the tween is killed (a finished tween with auto-kill off stays active).</summary>
        public bool IsActive => tween.Live is { } c && c.IsActive;

        /// <summary>True while the tween is active, not paused and not finished.</summary>
        public bool IsPlaying => tween.Live is { } c && c.IsPlaying;

        /// <summary>True once the tween has reached its end, while the handle still reaches it.</summary>
        public bool IsComplete => tween.Live is { } c && c.IsComplete;

        /// <summary>Seconds played since the delay ended, across loops.</summary>
        public float Elapsed => tween.Live?.Elapsed ?? 0f;

        /// <summary>Seconds of one loop (for a speed-based tween, known once it has started).</summary>
        public float Duration => tween.Live?.Duration ?? 0f;

        /// <summary>Loops finished so far.</summary>
        public int CompletedLoops => tween.Live?.CompletedLoops ?? 0;

        /// <summary>The object this tween animates, used by kills by target.</summary>
        public object? Target => tween.Live?.Target;

        /// <summary>The id given with SetId.</summary>
        public object? Id => tween.Live?.Id;

        /// <summary>Pauses the tween where it is.</summary>
        public void Pause() => tween.Live?.Pause();

        /// <summary>Resumes a paused tween.</summary>
        public void Play() => tween.Live?.Play();

        /// <summary>Goes back to the start (delay included) and plays again, keeping the start values first read.</summary>
        public void Restart() => tween.Live?.Restart();

        /// <summary>Stops the tween for good; with complete, it first jumps to its end and runs its completion.</summary>
        public void Kill(bool complete = false) => tween.Live?.Kill(complete);

        /// <summary>Jumps to the end value and runs the completion; an endless tween ends at its current loop's end.</summary>
        public void Complete() => tween.Live?.Complete();
    }
}
