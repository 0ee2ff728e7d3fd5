using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A fill that shows how far the level's waves have come.</summary>
public partial class WaveProgressController : Component
{
    /// <summary>Eases the fill to a fraction over 0.3 s.</summary>
    public void SetProgressTo(float progress)
    {
        var img = gameObject.GetComponent<Image>();
        if (img == null) return;
        img.Kill();
        img.Fill(progress, 0.3f);
    }
}
