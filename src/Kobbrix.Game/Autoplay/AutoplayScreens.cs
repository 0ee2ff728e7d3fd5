using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The screens the bot has to press through after a loss, found once per scene load, and the test a person
/// makes before a tap: the button is on screen, can be pressed and nothing covers it.
/// </summary>
internal sealed class AutoplayScreens
{
    private readonly World world;
    private readonly List<Button> buttons = new();
    private int loadSeen = -1;

    public AutoplayScreens(World world) => this.world = world;

    /// <summary>The scene's continue screen, if it has one.</summary>
    public ContinueMenuManager? Continue { get; private set; }
    /// <summary>The scene's result screen, if it has one.</summary>
    public ResultManager? Result { get; private set; }
    /// <summary>The result screen's button that starts a new run.</summary>
    public Button? Restart { get; private set; }

    /// <summary>Looks the screens up again after a scene load.</summary>
    public void Refresh()
    {
        if (loadSeen == world.SceneLoadCount) return;
        loadSeen = world.SceneLoadCount;
        Continue = world.FindObjectOfType<ContinueMenuManager>(true);
        Result = world.FindObjectOfType<ResultManager>(true);
        Restart = null;
        if (Result == null) return;
        Result.gameObject.GetComponentsInChildren(buttons, true);
        foreach (var b in buttons)
            if (b.gameObject.name.Contains("Restart", StringComparison.OrdinalIgnoreCase)) Restart = b;
        buttons.Clear();
    }

    /// <summary>The continue screen is up.</summary>
    public bool ContinueShown => Continue != null && Continue.gameObject.activeInHierarchy;
    /// <summary>The result screen is up.</summary>
    public bool ResultShown => Result != null && Result.gameObject.activeInHierarchy;

    /// <summary>The continue screen's button at an index, when it is shown.</summary>
    public GameObject? ContinueButton(int index)
    {
        var list = Continue?.continueButtonList;
        if (list == null || (uint)index >= (uint)list.Length) return null;
        var go = list[index];
        return go != null && go.activeInHierarchy ? go : null;
    }

    /// <summary>The middle of a control when a tap there would reach it; false while it is hidden, disabled or covered.</summary>
    public bool TryTapPoint(GameObject? control, out Vector2 point)
    {
        point = default;
        if (control == null || !control.activeInHierarchy) return false;
        // A shown button may be carried by a plain holder; the press has to land on the button itself.
        var selectable = control.GetComponent<Selectable>() ?? control.GetComponentInChildren<Selectable>();
        if (selectable != null)
        {
            if (!selectable.IsInteractable()) return false;
            control = selectable.gameObject;
        }
        var rect = control.GetComponent<RectTransform>();
        if (rect == null || rect.screenRect.width < 4f || rect.screenRect.height < 4f) return false;
        point = rect.screenRect.center;
        var hit = world.Ui.Raycast(point);
        return hit != null && (hit.gameObject == control || hit.transform.IsChildOf(control.transform));
    }

    /// <summary>True when a press at the point would land on a control (a button, toggle or slider).</summary>
    public bool IsOverControl(Vector2 point)
    {
        var hit = world.Ui.Raycast(point);
        return hit != null && hit.gameObject.GetComponentInParent<Selectable>() != null;
    }
}
