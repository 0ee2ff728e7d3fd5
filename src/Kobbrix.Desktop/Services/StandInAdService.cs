using System.Globalization;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Services;

/// <summary>
/// The phone's advertising service as the desktop plays it: it takes the same calls and answers with the same
/// messages to "SDKManager", delivered on the main thread at the start of the next frame. In the window a
/// covering ad is a panel that says it is a stand-in, with a countdown for a rewarded video and buttons to
/// finish, close early or fail; banners are a strip at the bottom. Without a window every ad is answered at
/// once the way <see cref="AdAnswer"/> says.
/// </summary>
public sealed class StandInAdService : IAdService, IWindowOverlay
{
    /// <summary>The scene object the service's messages are addressed to.</summary>
    public const string Target = "SDKManager";
    /// <summary>Real seconds a stand-in rewarded video runs before it pays.</summary>
    public const float RewardSeconds = 5f;

    private readonly MainThreadQueue mainThread;
    private readonly Action<string> log;
    private readonly Dictionary<int, string> unitIds = new();
    private readonly List<Strip> strips = new();
    private readonly List<OverlayPanel> shown = new();
    private readonly PanelClicks clicks = new();
    private Covering? covering;
    private Strip? pressedStrip;
    private bool quitPromptNoted;

    private sealed record Strip(AdKind Kind, int Param, OverlayPanel Panel);

    private sealed class Covering(AdKind? kind, int param, OverlayPanel panel)
    {
        public AdKind? Kind { get; } = kind;
        public int Param { get; } = param;
        public OverlayPanel Panel { get; } = panel;
        public float Left = RewardSeconds;
        public int ShownSeconds = -1;
    }

    /// <summary>Answers through mainThread; answer says whether to ask in the window or answer at once.</summary>
    public StandInAdService(MainThreadQueue mainThread, AdAnswer answer, Action<string>? log = null)
    {
        this.mainThread = mainThread;
        Answer = answer;
        this.log = log ?? (_ => { });
    }

    /// <summary>How shown ads end.</summary>
    public AdAnswer Answer { get; }

    /// <inheritdoc/>
    public bool IsAvailable => true;

    /// <inheritdoc/>
    public event Action<AdMessage>? MessageReceived;

    /// <inheritdoc/>
    public bool IsOpen => covering != null;

    /// <inheritdoc/>
    public OverlayPanel? Panel => covering?.Panel ?? (strips.Count > 0 ? strips[^1].Panel : null);

    /// <summary>Every strip that is up, oldest first, then the covering ad; the same list, filled again at each read.</summary>
    public IReadOnlyList<OverlayPanel> Panels
    {
        get
        {
            // The window reads this several times a frame: a new list each time was garbage every frame of play.
            shown.Clear();
            for (int i = 0; i < strips.Count; i++) shown.Add(strips[i].Panel);
            if (covering != null) shown.Add(covering.Panel);
            return shown;
        }
    }

    /// <inheritdoc/>
    public void Call(string method, params object?[] args)
    {
        if (!AdMethods.TryGet(method, out var verb, out var kind))
        {
            log($"stand-in ads: unknown method '{method}'");
            return;
        }
        switch (verb)
        {
            case AdMethods.Verb.Prepare: Prepare(kind!, args); break;
            case AdMethods.Verb.Show: if (ParamAt(method, args, 0) is { } sp) Show(kind!, sp); break;
            case AdMethods.Verb.Close: if (ParamAt(method, args, 0) is { } cp) Hide(kind!, cp); break;
            case AdMethods.Verb.MoreGames: ShowMoreGames(); break;
            case AdMethods.Verb.QuitPrompt:
                if (!quitPromptNoted) log("stand-in ads: the publisher's quit prompt does not appear on the desktop");
                quitPromptNoted = true;
                break;
            case AdMethods.Verb.Query: break;
        }
    }

    /// <inheritdoc/>
    public void Update(in OverlayInput input)
    {
        // Strips stack up from the bottom edge in the order they came up, so every one shown stays in sight.
        for (int i = 0; i < strips.Count; i++)
        {
            strips[i].Panel.Slot = i;
            strips[i].Panel.Layout(input.Width, input.Height);
        }
        if (covering != null) { UpdateCovering(covering, input); return; }
        if (input.PointerPressed)
        {
            var at = input.Pointer;
            pressedStrip = strips.Find(s => s.Panel.Box.Contains(at));
        }
        if (pressedStrip == null) return;
        var strip = pressedStrip;
        if (!input.PointerDown || input.PointerReleased) pressedStrip = null;
        if (clicks.Update(strip.Panel, input) == 0 && strips.Remove(strip))
            Reply("onAdClose", strip.Kind.TypeCode, strip.Param);
    }

    private void UpdateCovering(Covering c, in OverlayInput input)
    {
        c.Panel.Layout(input.Width, input.Height);
        if (c.Kind is { Rewarded: true })
        {
            c.Left -= input.RealDeltaTime;
            if (c.Left <= 0) { Finish(AdAnswer.Complete); return; }
            int seconds = (int)MathF.Ceiling(c.Left);
            if (seconds != c.ShownSeconds)
            {
                c.ShownSeconds = seconds;
                c.Panel.Body = RewardText(seconds);
            }
        }
        if (input.BackPressed) { Finish(AdAnswer.Close); return; }
        int clicked = c.Panel.Keys(input);
        if (clicked < 0) clicked = clicks.Update(c.Panel, input);
        if (clicked < 0) return;
        // Covering panels list their buttons as finish, then close early (when it differs), then fail.
        if (c.Kind == null) Finish(AdAnswer.Close);
        else if (clicked == c.Panel.Buttons.Count - 1) Finish(AdAnswer.Fail);
        else if (clicked == 0) Finish(AdAnswer.Complete);
        else Finish(AdAnswer.Close);
    }

    private void Prepare(AdKind kind, object?[] args)
    {
        if (ParamAt("init", args, 2) is not { } param) return;
        unitIds[param] = args.Length > 0 ? Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "" : "";
        if (kind.Rewarded) Reply("onAdReady", kind.TypeCode, param);
    }

    private void Show(AdKind kind, int param)
    {
        if (!kind.Covers)
        {
            if (strips.Exists(s => s.Param == param && s.Kind == kind)) return;
            Reply("onAdShow", kind.TypeCode, param);
            strips.Add(new Strip(kind, param, new OverlayPanel("Stand-in ad", $"{kind.Name} {UnitText(param)}",
                "", modal: false, new OverlayButton("X"))));
            return;
        }
        // The phone shows one covering ad at a time; a second request while one is up fails.
        if (covering != null) { Reply("onAdFailed", kind.TypeCode, param); return; }
        Reply("onAdShow", kind.TypeCode, param);
        if (Answer != AdAnswer.Ask) { End(kind, param, Answer); return; }
        var buttons = kind.Rewarded
            ? new[] { new OverlayButton("Finish"), new OverlayButton("Close early"), new OverlayButton("Fail") }
            : new[] { new OverlayButton("Close"), new OverlayButton("Fail") };
        var body = kind.Rewarded ? RewardText((int)RewardSeconds) : kind.Look;
        clicks.Reset();
        covering = new Covering(kind, param, new OverlayPanel("Stand-in ad", $"{kind.Name} {UnitText(param)}", body, modal: true, buttons));
    }

    private static string RewardText(int seconds) => $"A phone would play a video here.\nThe reward comes in {seconds} s.";

    private void ShowMoreGames()
    {
        if (covering != null || Answer != AdAnswer.Ask) return;
        clicks.Reset();
        covering = new Covering(null, 0, new OverlayPanel("Stand-in", "More games",
            "A phone would list the publisher's other games here.", modal: true, new OverlayButton("Close")));
    }

    private void Hide(AdKind kind, int param)
    {
        strips.RemoveAll(s => s.Param == param && s.Kind == kind);
        if (covering is { } c && c.Kind == kind && c.Param == param) covering = null;
    }

    /// <summary>Ends the covering ad on screen, if any, the way a press of its buttons would.</summary>
    internal void EndShown(AdAnswer how)
    {
        if (covering != null) Finish(how);
    }

    private void Finish(AdAnswer how)
    {
        var c = covering!;
        covering = null;
        clicks.Reset();
        if (c.Kind != null) End(c.Kind, c.Param, how);
    }

    /// <summary>The messages of an ad that ends: a reward then the video's close, a close, or a failure.</summary>
    private void End(AdKind kind, int param, AdAnswer how)
    {
        if (how == AdAnswer.Fail) { Reply("onAdFailed", kind.TypeCode, param); return; }
        if (!kind.Rewarded) { Reply("onAdClose", kind.TypeCode, param); return; }
        if (how == AdAnswer.Complete) Reply("onAdComplete", kind.TypeCode, param);
        Reply("onAdClose", AdKind.RewardClosedCode, param);
    }

    private void Reply(string method, string? typeCode, int param)
    {
        if (typeCode == null) return;
        var message = new AdMessage(Target, method, Payload(typeCode, param));
        mainThread.Post(() => MessageReceived?.Invoke(message));
    }

    /// <summary>The service's message text, such as {"type":"40","param":"12","msg":""}.</summary>
    public static string Payload(string typeCode, int param) =>
        $"{{\"type\":\"{typeCode}\",\"param\":\"{param.ToString(CultureInfo.InvariantCulture)}\",\"msg\":\"\"}}";

    private string UnitText(int param) =>
        unitIds.TryGetValue(param, out var id) && id.Length > 0 ? $"({id})" : $"(placement {param})";

    private int? ParamAt(string method, object?[] args, int index)
    {
        if (index < args.Length)
        {
            switch (args[index])
            {
                case int i: return i;
                case long l when l is >= int.MinValue and <= int.MaxValue: return (int)l;
                case string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v): return v;
            }
        }
        log($"stand-in ads: {method} without a placement number");
        return null;
    }
}
