using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the session objects: the session controller with the event bus, the kept companion and the purchase notices.</summary>
public static class SessionContent
{
    /// <summary>Size of the charge bar in charge points.</summary>
    public const int MaxCharge = 50;
    /// <summary>Real seconds a purchase notice stays up.</summary>
    public const float NoticeSeconds = 1.6f;

    /// <summary>Adds the session objects; they come first so every later object can reach them.</summary>
    public static void Build(SceneContext ctx)
    {
        SessionTerms.Register(ctx.world.Services.Localization);
        var session = ctx.world.CreateObject("GameManager");
        // The bus shares the session's object so it is found by any component that wakes after it.
        ctx.eventManager = session.AddComponent<EventManager>();
        ctx.gameManager = session.AddComponent<GameManager>();
        ctx.gameManager.maxCharge = MaxCharge;
        session.AddComponent<SpareWarmer>().copiesPerFrame = CopiesMadeAhead.PerFrame;

        var companion = ctx.world.CreateObject("GameSingleton");
        ctx.gameSingleton = companion.AddComponent<GameSingleton>();
    }

    /// <summary>Adds the notices shown when a purchase lacks coins or bolts, over every other screen.</summary>
    public static void BuildNotices(SceneContext ctx)
    {
        var root = ctx.world.CreateObject("PurchaseNotices");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 90;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        ctx.gameManager.text1 = Notice(root, "NotEnoughCoins", SessionTerms.NotEnoughCoins, new Color(1f, 0.84f, 0.2f, 1f));
        ctx.gameManager.text2 = Notice(root, "NotEnoughBolts", SessionTerms.NotEnoughBolts, new Color(0.45f, 0.85f, 1f, 1f));
    }

    private static GameObject Notice(GameObject parent, string name, string term, Color color)
    {
        var go = parent.CreateChild(name);
        var label = go.AddComponent<Text>();
        label.rectTransform.sizeDelta = new Vector2(900f, 140f);
        label.rectTransform.anchoredPosition = new Vector2(0f, 260f);
        label.fontSize = 64f;
        label.bold = true;
        label.color = color;
        label.outlineColor = new Color(0.1f, 0.05f, 0.15f, 1f);
        label.outlineWidth = 4f;
        var notice = go.AddComponent<TimedNotice>();
        notice.label = label;
        notice.term = term;
        notice.showSeconds = NoticeSeconds;
        go.SetActive(false);
        return go;
    }
}
