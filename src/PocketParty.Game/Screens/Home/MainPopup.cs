using PocketParty.Engine.Animation;
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.Home;

/// <summary>
/// The home screen: the Home and Custom tabs on a page scroller under the showing slot's model and name. Every
/// show starts on the Home tab; the model follows the showing slot, its skin and its colour through the bus.
/// </summary>
public sealed class MainPopup : BasePopup
{
    public PageScroller? pageScroller;
    public TabButton? homeTabButton;
    public TabButton? customizeTabButton;
    public UIPlayer? player;
    public PlayerPlacement? playerPlacement;
    public NameInputField? nameInputField;
    public string dance = "dance";

    /// <summary>The game's name over the model; it fades out on the Custom tab, where the model stands higher.</summary>
    public Text? title;

    public MainTab CurrentTab { get; private set; }

    public override void AddListener()
    {
        base.AddListener();
        var bus = EventDispatcher.Instance;
        bus.AddListener(EventName.OnChangeShowingPlayerSlot, OnChangeShowingPlayerSlotListener, 0);
        bus.AddListener(EventName.OnChangeShowingColor, OnChangeShowingColorListener, 0);
        bus.AddListener(EventName.OnChangeShowingSkin, OnChangeShowingSkinListener, 0);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventName.OnChangeShowingPlayerSlot, OnChangeShowingPlayerSlotListener);
        bus.RemoveListener(EventName.OnChangeShowingColor, OnChangeShowingColorListener);
        bus.RemoveListener(EventName.OnChangeShowingSkin, OnChangeShowingSkinListener);
    }

    public override void Init()
    {
        base.Init();
        ChangeTab(MainTab.Home);
        UpdatePlayerModel();
        nameInputField?.Init();
    }

    public void ChangeTab(MainTab tab)
    {
        CurrentTab = tab;
        pageScroller?.GoToPage((int)tab - 1);
        homeTabButton?.SetChosen(tab == MainTab.Home);
        customizeTabButton?.SetChosen(tab == MainTab.Custom);
        playerPlacement?.DoChangeTab(tab);
        if (title is not null)
        {
            Tween.Kill(title);
            title.TweenFade(tab == MainTab.Custom ? 0f : 1f, 0.3f).SetUpdate(true).SetLink(GameObject);
        }

        if (tab == MainTab.Custom)
        {
            ShopProgress.CheckShowOfferWelcomeBundle();
        }
    }

    public void UpdatePlayerModel()
    {
        if (player is null)
        {
            return;
        }

        var slot = PlayerEquipment.GetSlotEquipment(UserDataManager.ShowingPlayerSlot);
        player.ChangeSkin(slot.skinId);
        player.ChangeSkinColor(slot.colorId);
        player.PlayAnimation(dance, 0.2f);
    }

    /// <summary>The preview model's distinct clips.</summary>
    public IReadOnlyList<AnimationClip> GetAnimationClip() => player?.GetAnimationClip() ?? [];

    public void OnChangeShowingPlayerSlotListener(EventName key, object? data)
    {
        UpdatePlayerModel();
        nameInputField?.Init();
    }

    public void OnChangeShowingColorListener(EventName key, object? data) => UpdatePlayerModel();

    public void OnChangeShowingSkinListener(EventName key, object? data) => UpdatePlayerModel();
}
