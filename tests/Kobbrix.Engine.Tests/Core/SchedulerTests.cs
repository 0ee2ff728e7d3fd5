using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class SchedulerTests
{
    private sealed partial class Timed : Component
    {
        public List<string> log = new();
        public int ticks;
        public void Fire() => log.Add($"fire@{world.Time.frameCount}");
        public void Tick() => ticks++;

        public IEnumerator GameTimeWait()
        {
            log.Add("begin");
            yield return new WaitForSeconds(1f);
            log.Add("game");
        }

        public IEnumerator RealTimeWait()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
            yield return null;
            log.Add("next");
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Fire), 0.5f);
        t.InvokeRepeating(nameof(Timed.Tick), 0.1f, 0.1f);
        Assert.True(t.IsInvoking(nameof(Timed.Fire)));
        world.RunSeconds(1.0f);
        Assert.Single(t.log);
        Assert.InRange(t.ticks, 9, 10);
        t.CancelInvoke(nameof(Timed.Tick));
        int before = t.ticks;
        world.RunSeconds(1.0f);
        Assert.Equal(before, t.ticks);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void At_time_scale_zero_game_waits_freeze_and_real_waits_run()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        world.Time.timeScale = 0f;
        t.StartCoroutine(t.GameTimeWait());
        t.StartCoroutine(t.RealTimeWait());
        t.Invoke(nameof(Timed.Fire), 0.1f);
        Assert.Equal(new[] { "begin" }, t.log);
        world.RunSeconds(2f);
        Assert.Equal(new[] { "begin", "real", "next" }, t.log);
        world.Time.timeScale = 1f;
        world.RunSeconds(1.05f);
        Assert.Contains("game", t.log);
        Assert.Contains(t.log, l => l.StartsWith("fire@"));
    }

    [Fact]
    public void Sequences_stop_when_their_object_is_deactivated()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        t.StartCoroutine(t.GameTimeWait());
        world.RunSeconds(0.5f);
        t.gameObject.SetActive(false);
        t.gameObject.SetActive(true);
        world.RunSeconds(1f);
        Assert.DoesNotContain("game", t.log);
    }

    [Fact]
    public void A_null_yield_resumes_on_the_next_frame_not_the_same_one()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        IEnumerator Frames()
        {
            t.log.Add($"f{world.Time.frameCount}");
            yield return null;
            t.log.Add($"f{world.Time.frameCount}");
        }
        world.Step(1f / 60);
        t.StartCoroutine(Frames());
        world.Step(1f / 60);
        Assert.Equal(new[] { "f1", "f2" }, t.log);
    }
}
