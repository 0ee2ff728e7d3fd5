using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The game's two-layer button look: a back plate and a face that sinks while the finger is on it and rises
/// when it slides off or lifts, with normal, alternate (blinking) and disabled colours.
/// </summary>
public partial class MyButton : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    /// <summary>How far the face sinks, in canvas units.</summary>
    public const float SinkDepth = 8f;

    /// <summary>The colour set.</summary>
    public ColorButton? colorButton;
    /// <summary>Kept for the designers; nothing reads it.</summary>
    public bool highlightDebug;

    /// <summary>The images of the children, in child order: [0] back plate, [1] face.</summary>
    protected readonly List<Image> buttonChildrenObjects = new();
    /// <summary>The children's anchored positions when the button started.</summary>
    protected readonly List<Vector2> originalChildrenPos = new();
    /// <summary>The finger went down on this button and has not lifted.</summary>
    protected bool buttonPressed;
    /// <summary>Kept for the designers; nothing reads it.</summary>
    protected bool isBlinking;
    /// <summary>Highlight step.</summary>
    protected int indexBlinking;

    /// <summary>Whether the face is sunk.</summary>
    public bool IsFaceDown => buttonChildrenObjects.Count > 1 && originalChildrenPos.Count > 1
        && buttonChildrenObjects[1].gameObject.Rect().anchoredPosition.Y < originalChildrenPos[1].Y - SinkDepth * 0.5f;

    /// <summary>The highlight step, for the blinking alternation.</summary>
    public int BlinkIndex => indexBlinking;

    /// <inheritdoc />
    protected override void Start() => Collect();

    /// <summary>Finds the children's images and remembers their places (once).</summary>
    protected void Collect()
    {
        if (buttonChildrenObjects.Count > 0) return;
        foreach (var child in transform.Children)
        {
            var img = child.gameObject.GetComponent<Image>();
            if (img == null) continue;
            buttonChildrenObjects.Add(img);
            originalChildrenPos.Add(child.gameObject.Rect().anchoredPosition);
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        buttonPressed = true;
        PressButton();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (buttonPressed) PressButton();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => ReleaseButton();

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        buttonPressed = false;
        ReleaseButton();
    }

    /// <summary>Sinks the face, in the normal colours.</summary>
    public void PressButton()
    {
        Collect();
        CancelInvoke();
        ResetButtonToOriginalColor();
        if (buttonChildrenObjects.Count < 2) return;
        buttonChildrenObjects[1].gameObject.Rect().anchoredPosition = originalChildrenPos[1] - new Vector2(0f, SinkDepth);
    }

    /// <summary>Raises the face back to its place.</summary>
    public void ReleaseButton()
    {
        Collect();
        if (buttonChildrenObjects.Count < 2) return;
        buttonChildrenObjects[1].gameObject.Rect().anchoredPosition = originalChildrenPos[1];
    }

    /// <summary>The normal colours.</summary>
    public void ResetButtonToOriginalColor()
    {
        indexBlinking = 0;
        Paint(0);
    }

    /// <summary>The normal colours.</summary>
    public void EnableButton() => ResetButtonToOriginalColor();

    /// <summary>The disabled colours.</summary>
    public void DisableButton()
    {
        Collect();
        if (colorButton == null || buttonChildrenObjects.Count < 2) return;
        buttonChildrenObjects[0].color = colorButton.backDisableColor;
        buttonChildrenObjects[1].color = colorButton.frontDisableColor;
        SetOutline(colorButton.frontDisableColor);
    }

    /// <summary>One step of the highlight: each call swaps between the normal and the alternate colours.</summary>
    public void HighlightButton()
    {
        indexBlinking++;
        Paint(indexBlinking % 2);
    }

    /// <summary>Ends a highlight: pending steps are cancelled and the normal colours come back.</summary>
    public void Stophighlight()
    {
        CancelInvoke();
        ResetButtonToOriginalColor();
    }

    private void Paint(int entry)
    {
        Collect();
        if (colorButton == null || buttonChildrenObjects.Count < 2) return;
        buttonChildrenObjects[0].color = colorButton.backColor[entry];
        buttonChildrenObjects[1].color = colorButton.frontColor[entry];
        SetOutline(colorButton.outlineColor[entry]);
    }

    // The face's outline is the first image under the face.
    private void SetOutline(Color color)
    {
        foreach (var child in buttonChildrenObjects[1].transform.Children)
        {
            var img = child.gameObject.GetComponent<Image>();
            if (img == null) continue;
            img.color = color;
            return;
        }
    }
}
