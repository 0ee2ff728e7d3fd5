using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The publisher layer's overlay, kept for the life of the app: toasts, the privacy-policy and age-tip panels,
/// keyed timers for the publisher's own components, and the request of the publisher's remote switches.
/// </summary>
public sealed partial class OrvTools : Component
{
    /// <summary>The name other components find the tools by.</summary>
    public const string ObjectName = "OrvTools";
    /// <summary>Seconds the remote-switch request may take.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Template of the privacy-policy panel.</summary>
    public GameObject? privacyPolicy;
    /// <summary>Template of the age-tip panel.</summary>
    public GameObject? AgeAppropriateTips;
    /// <summary>Template of a toast.</summary>
    public GameObject? Toast;
    /// <summary>The privacy-policy panel once made.</summary>
    public GameObject? privacyPolicyObj;
    /// <summary>The age-tip panel once made.</summary>
    public GameObject? AgeAppropriateTipsObj;
    /// <summary>Keyed timers.</summary>
    public Dictionary<string, OrvEventPool> eventPool = new();
    /// <summary>The publisher's backend host (such as "switch.example.com"); empty: no request is made.</summary>
    public string serverHost = "";
    /// <summary>The app's id at the publisher, sent with the start-up request of the switches.</summary>
    public string switchId = "";
    /// <summary>The GET the request goes through; the world's own unless set.</summary>
    public IHttpGetter? http;
    /// <summary>The switches of the start-up request, once they arrived.</summary>
    public HttpRes? switches;

    private readonly List<string> keyScratch = new();
    private (int w, int h) matchedFor;

    /// <summary>The canvas's width/height match for a screen: 0 up to 1920 pixels on the long side, more above.</summary>
    public static float MatchFor(int width, int height)
    {
        int longer = Math.Max(width, height);
        // Below 1920 the formula goes negative, which no scaler takes; such screens match the width.
        return longer <= 0 ? 0f : Math.Clamp(1f - 1920f / longer, 0f, 1f);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var existing = world.Find(ObjectName);
        if (existing != null && existing != gameObject && !existing.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.name = ObjectName;
        Match();
        world.DontDestroyOnLoad(gameObject);
        if (serverHost.Length > 0 && switchId.Length > 0) RequestInBackground(switchId, res => switches = res);
    }

    private void Match()
    {
        var size = (world.Screen.width, world.Screen.height);
        if (size == matchedFor) return;
        matchedFor = size;
        var scaler = gameObject.GetComponent<CanvasScaler>();
        if (scaler != null) scaler.matchWidthOrHeight = MatchFor(size.width, size.height);
    }

    /// <summary>A toast of the message at a font size; it fades and removes itself.</summary>
    public void ShowToast(string msg, int fontSize)
    {
        if (Toast == null) throw new InvalidOperationException("the publisher tools need their toast template");
        // A toast that comes while others are up sits above them instead of on top of them.
        int up = 0;
        foreach (var child in transform.Children)
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<OrvToast>() != null) up++;
        var copy = Instantiate(Toast, transform);
        if (copy.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition += new System.Numerics.Vector2(0f, up * rt.sizeDelta.Y * 1.15f);
        copy.SetActive(true);
        var text = copy.GetComponentInChildren<Text>() ?? throw new InvalidOperationException("the toast template has no text");
        text.text = msg;
        text.fontSize = fontSize;
        text.lineSpacing = 1f;
    }

    /// <summary>Opens the privacy-policy panel, made the first time.</summary>
    public void ShowPrivacyPolicy() => privacyPolicyObj = Show(privacyPolicyObj, privacyPolicy, "privacy-policy");

    /// <summary>Opens the age-tip panel, made the first time.</summary>
    public void ShowAgeAppropriateTips() => AgeAppropriateTipsObj = Show(AgeAppropriateTipsObj, AgeAppropriateTips, "age-tip");

    private GameObject Show(GameObject? made, GameObject? template, string what)
    {
        if (made == null || made.IsDestroyed)
        {
            if (template == null) throw new InvalidOperationException($"the publisher tools need their {what} panel template");
            made = Instantiate(template, transform);
            if (made.GetComponent<RectTransform>() is { } rt)
            {
                rt.SetAnchor(UiAnchor.Stretch);
                rt.offsetMin = System.Numerics.Vector2.Zero;
                rt.offsetMax = System.Numerics.Vector2.Zero;
            }
        }
        made.transform.localScale = System.Numerics.Vector3.One;
        made.SetActive(true);
        // While either panel is up the session starts no run.
        if (GameManager.instance is { } gm && gm.world == world)
        {
            if (template == privacyPolicy) gm.yinsiPanel = made;
            else gm.shilingPanel = made;
        }
        return made;
    }

    /// <summary>Adds a keyed timer after a delay on the game clock, unless the key is already there by then.</summary>
    public void Execute(Action action, float intervalTime, string key, bool isOnce, float dealyTime) =>
        StartCoroutine(ExecuteAfter(action, intervalTime, key, isOnce, dealyTime));

    private IEnumerator ExecuteAfter(Action action, float intervalTime, string key, bool isOnce, float dealyTime)
    {
        if (dealyTime > 0) yield return new WaitForSeconds(dealyTime);
        if (!eventPool.ContainsKey(key)) eventPool[key] = new OrvEventPool(0f, intervalTime, isOnce, action);
    }

    /// <summary>Removes a keyed timer (nothing for an unknown key).</summary>
    public void RemoveKey(string key) => eventPool.Remove(key);

    /// <inheritdoc />
    protected override void Update()
    {
        Match();
        if (eventPool.Count == 0) return;
        float dt = world.Time.unscaledDeltaTime;
        keyScratch.Clear();
        keyScratch.AddRange(eventPool.Keys);
        foreach (var key in keyScratch)
        {
            if (!eventPool.TryGetValue(key, out var e)) continue;
            e.time += dt;
            if (e.time >= e.intervalTime)
            {
                e.time = 0f;
                if (e.isOnce) eventPool.Remove(key);
                else eventPool[key] = e;
                try { e.action(); }
                catch (Exception ex) { world.ReportException(ex); }
            }
            else eventPool[key] = e;
        }
    }

    /// <summary>The address of the remote-switch request, or null without a host or with a host that is not https.</summary>
    public string? SwitchAddress(string openId)
    {
        if (serverHost.Length == 0) return null;
        var host = serverHost.Contains("://", StringComparison.Ordinal) ? serverHost : "https://" + serverHost;
        if (!host.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return null;
        // The id is escaped so that it can never add or change a member of the query.
        return host.TrimEnd('/') + "/index.php/getNewSwitch?id=" + Uri.EscapeDataString(openId ?? "") + "value=3";
    }

    /// <summary>The remote switches, asked for and waited on; null without a host, on failure or for a bad reply.</summary>
    public HttpRes? Request(string openId)
    {
        var address = SwitchAddress(openId);
        if (address == null) return null;
        var reply = (http ?? world.Services.Http).Get(address, RequestTimeout);
        if (!reply.Ok)
        {
            world.LogWarning("orv:::remote switches not fetched: " + reply.Error);
            return null;
        }
        var res = HttpRes.Parse(reply.Text);
        if (res == null) world.LogWarning("orv:::remote switch reply ignored: not the expected JSON, or too long");
        return res;
    }

    /// <summary>The same request on a worker thread; the answer arrives on the main thread at the start of a later frame.</summary>
    public void RequestInBackground(string openId, Action<HttpRes?> done)
    {
        var address = SwitchAddress(openId);
        if (address == null) return;
        var getter = http ?? world.Services.Http;
        var mainThread = world.Services.MainThread;
        var log = world.Services.Log;
        Task.Run(() =>
        {
            HttpRes? res = null;
            try
            {
                var reply = getter.Get(address, RequestTimeout);
                res = reply.Ok ? HttpRes.Parse(reply.Text) : null;
                if (res == null) log("orv:::remote switches not used: " + (reply.Ok ? "a bad reply" : reply.Error));
            }
            finally
            {
                mainThread.Post(() => done(res));
            }
        });
    }
}
