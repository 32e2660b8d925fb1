using System.Xml;

namespace PocketParty.Game.Services.CrossPromotion;

/// <summary>
/// Reads the maker's list of other apps. The document comes from the network, so it is read with document type
/// definitions refused, no resolver (no external entity or file is ever fetched) and a size limit.
/// </summary>
public static class MoreGamesList
{
    /// <summary>The list is a few kilobytes; a larger document is not one.</summary>
    public const int MaxCharacters = 256 * 1024;

    /// <summary>
    /// Appends link, icon and name of every listed app whose link does not contain <paramref name="ownId"/>. A
    /// document that does not read, or an app without one of its children, ends the reading with a log line; the
    /// apps read before it stay. Returns false when nothing could be read.
    /// </summary>
    public static bool Read(string text, string ownId, List<string> links, List<string> icons, List<string> names)
    {
        XmlNodeList? apps;
        try
        {
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                MaxCharactersInDocument = MaxCharacters,
                MaxCharactersFromEntities = 1024,
                IgnoreComments = true,
                IgnoreProcessingInstructions = true,
            };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            apps = doc.SelectNodes("/moregames/app");
        }
        catch (XmlException ex)
        {
            Log.Error("More games list unreadable: " + ex.Message);
            return false;
        }

        if (apps is null)
        {
            Log.Info(" something else!");
            return false;
        }

        foreach (XmlNode app in apps)
        {
            var link = app["link"];
            var icon = app["icon"];
            var name = app["name"];
            if (link is null || icon is null || name is null)
            {
                Log.Error("More games list: an app without its link, icon or name; reading stopped.");
                break;
            }

            if (ownId.Length > 0 && link.InnerText.Contains(ownId, StringComparison.Ordinal))
            {
                continue;
            }

            links.Add(link.InnerText);
            icons.Add(icon.InnerText);
            names.Add(name.InnerText);
        }

        return true;
    }
}
