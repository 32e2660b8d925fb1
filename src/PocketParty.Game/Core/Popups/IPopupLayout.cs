namespace PocketParty.Game.Core.Popups;

/// <summary>
/// A popup's layout: builds the template that the popup table names. Every non-abstract implementation with a
/// parameterless constructor is found and registered by <see cref="PopupTemplates"/> on first use.
/// </summary>
public interface IPopupLayout
{
    /// <summary>The name the popup table uses (usually the popup's class name).</summary>
    string TemplateName { get; }

    Template Build();
}
