namespace PocketParty.Game.Services.Server;

public static class Extension
{
    /// <summary>Whether the type is a constructed generic list.</summary>
    public static bool IsGenericList(this Type type)
        => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
