namespace Kobbrix.Game;

/// <summary>The publisher's remote switches, as its server sends them.</summary>
public sealed class HttpData
{
    /// <summary>Switch text.</summary>
    public string show_blank = "";
    /// <summary>The app's id at the publisher.</summary>
    public string id = "";
    /// <summary>The product's name.</summary>
    public string product_name = "";
    /// <summary>Switch text.</summary>
    public string @switch = "";
    /// <summary>Switch text.</summary>
    public string time_switch = "";
    /// <summary>A rate.</summary>
    public float rate;
    /// <summary>Switch text.</summary>
    public string show_rate = "";
    /// <summary>Switch text.</summary>
    public string show_limit = "";
    /// <summary>Whether the app is free.</summary>
    public int is_free;
    /// <summary>Area text.</summary>
    public string area = "";
    /// <summary>Switch text.</summary>
    public string is_hide = "";
    /// <summary>Switch text.</summary>
    public string close_count = "";
    /// <summary>Switch text.</summary>
    public string interval = "";
    /// <summary>Switch text.</summary>
    public string ad_switch = "";
    /// <summary>Area text.</summary>
    public string ad_area = "";
}
