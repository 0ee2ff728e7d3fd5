using System.Net;

namespace Kobbrix.Game;

/// <summary>The support mail draft: the address, a subject with the version and device, and a greeting.</summary>
public static class ContactMail
{
    /// <summary>The subject's text before the version.</summary>
    public const string SubjectPrefix = "Kobbrix - v";
    /// <summary>The body's greeting.</summary>
    public const string Body = "Dear Developer,\r\n";

    /// <summary>The "mailto:" address of a support mail for this version and device.</summary>
    public static string Address(string supportAddress, string appVersion, string deviceModel) =>
        "mailto:" + supportAddress
        + "?subject=" + MyEscapeURL(SubjectPrefix + appVersion + " " + deviceModel)
        + "&body=" + MyEscapeURL(Body);

    /// <summary>URL escaping for mail fields: form escaping, with the "+" it gives for spaces written as "%20" (mail apps show a "+" literally).</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
