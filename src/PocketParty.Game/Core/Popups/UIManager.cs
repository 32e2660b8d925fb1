using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The popup registry: makes a popup from the popup table on first request, caches it by id and hands the same
/// one out until it destroys itself on hiding. Lives on the first scene and across scene loads.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public SharedCanvas? sharedCanvas;

    /// <summary>The overlay camera of the interface layer, stacked onto each scene's camera.</summary>
    public Camera? uiCam;
    public UIEffect? uiEffect;
    public readonly Dictionary<PopupId, BasePopup> existingPopupDictionary = [];

    public float CanvasScaleFactor => sharedCanvas is { IsAlive: true } c ? c.CanvasScaleFactor : 1f;

    /// <summary>
    /// The popup of <paramref name="id"/>: the cached one, or a new one made from its table record under the shared
    /// canvas (last, so it draws over the popups made before it). Never shows it. None, with an error logged,
    /// when the id has no record or its template is missing: every caller checks.
    /// </summary>
    public BasePopup? GetPopup(PopupId id)
    {
        if (existingPopupDictionary.TryGetValue(id, out var cached))
        {
            if (cached.IsAlive)
            {
                return cached;
            }

            existingPopupDictionary.Remove(id);
        }

        var record = Popups.Table.GetResourceData(id);
        if (record is null)
        {
            Log.Error($"UIManager: no popup record for {id}");
            return null;
        }

        var name = record.GetPrefab();
        var template = PopupTemplates.Find(name);
        if (template is null)
        {
            Log.Error($"UIManager: popup {id} names the template \"{name}\", which is not registered");
            return null;
        }

        var parent = sharedCanvas is { IsAlive: true, rectTransform: { } r } ? r.Transform : Transform;
        var go = GameObject.Instantiate(template, parent);
        var popup = go.GetComponent<BasePopup>();
        if (popup is null)
        {
            Log.Error($"UIManager: template \"{name}\" of popup {id} has no BasePopup");
            GameObject.Destroy(go);
            return null;
        }

        popup.SetId(id);
        existingPopupDictionary[id] = popup;
        return popup;
    }

    /// <summary>The popup of <paramref name="id"/> as a <typeparamref name="T"/>, or none when it is not one.</summary>
    public T? GetPopup<T>(PopupId id) where T : BasePopup => GetPopup(id) as T;

    public bool IsHasPopup(PopupId id, out BasePopup? popup)
    {
        if (existingPopupDictionary.TryGetValue(id, out var p) && p.IsAlive)
        {
            popup = p;
            return true;
        }

        popup = null;
        return false;
    }

    public bool IsHasPopup<T>(PopupId id, out T? popup) where T : BasePopup
    {
        if (existingPopupDictionary.TryGetValue(id, out var p) && p is T typed && p.IsAlive)
        {
            popup = typed;
            return true;
        }

        popup = null;
        return false;
    }

    /// <summary>Drops the id from the cache; the object is left alone.</summary>
    public void RemovePopup(PopupId id) => existingPopupDictionary.Remove(id);

    /// <summary>Drops the id only while it still maps to <paramref name="popup"/> (a hiding popup never unlists its successor).</summary>
    internal void RemovePopup(PopupId id, BasePopup popup)
    {
        if (existingPopupDictionary.TryGetValue(id, out var p) && ReferenceEquals(p, popup))
        {
            existingPopupDictionary.Remove(id);
        }
    }

    /// <summary>Appends the UI camera to <paramref name="mainCam"/>'s overlay stack (once), so the canvas draws over the scene.</summary>
    public void StackCamera(Camera? mainCam)
    {
        if (mainCam is not { IsAlive: true } || uiCam is not { IsAlive: true })
        {
            Log.Warning("UIManager: StackCamera needs a scene camera and the UI camera");
            return;
        }

        if (!mainCam.Stack.Contains(uiCam))
        {
            mainCam.Stack.Add(uiCam);
        }
    }

    /// <summary>Gets and shows the developer overlay, which stays for the whole run.</summary>
    public void Init() => GetPopup(PopupId.DevMode)?.Show();

    public void PlayCoinFX(Transform from, Transform to, Action? onComplete)
    {
        if (uiEffect is not { IsAlive: true })
        {
            Log.Warning("UIManager: no UIEffect for the coin flight");
            onComplete?.Invoke();
            return;
        }

        uiEffect.PlayCoinFX(from, to, onComplete);
    }
}
