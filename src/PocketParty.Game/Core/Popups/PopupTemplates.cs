namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The popup templates by name. The layouts of the game register themselves (every <see cref="IPopupLayout"/> of
/// the game's assembly); tests and tools may add more with <see cref="Register"/>.
/// </summary>
public static class PopupTemplates
{
    private static readonly object Gate = new();
    private static Dictionary<string, Template>? templates;

    public static void Register(string name, Template template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        lock (Gate)
        {
            All()[name] = template;
        }
    }

    public static Template? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        lock (Gate)
        {
            return All().TryGetValue(name, out var t) ? t : null;
        }
    }

    private static Dictionary<string, Template> All()
    {
        if (templates is not null)
        {
            return templates;
        }

        templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var type in typeof(PopupTemplates).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IPopupLayout).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            var layout = (IPopupLayout)Activator.CreateInstance(type)!;
            templates[layout.TemplateName] = layout.Build();
        }

        return templates;
    }

    /// <summary>Every registered name (for the table test).</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Gate)
            {
                return [.. All().Keys];
            }
        }
    }

}
