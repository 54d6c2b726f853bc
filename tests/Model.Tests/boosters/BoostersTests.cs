/*
 * Checks how boosters are bought, stocked, saved and applied to a level. A Shop wires a
 * PlayerBoostersManager, which keeps the stock and charges the wallet, to a
 * BoostersOnLevelManager, which supplies the appliers that act on one level. TryApplyBooster joins
 * the two: it runs the level's applier and takes one from the stock only if the application goes
 * through. Its return value and the restart flag are separate answers, and the tests check both
 * along with the stock.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;
using Core.Currency;
using Core.Items;
using Core.Player.Items;
using Engine;
using Game.Boosters;
using Game.Boosters.Appliers;
using Model.Tests.Support;

namespace Model.Tests.Boosters;

public class BoostersTests
{
    /// <summary>
    /// Holds one complete set of wallet, stock, offers and level for a test. The level starts at
    /// number 12 with a solution of one step to the right, and the offers sell 2 number boosters
    /// for 50 coins, 1 freeze for 30 and 1 right path for 40, unless a test replaces the first
    /// offer.
    /// </summary>
    private sealed class Shop
    {
        public Shop(float coins, TestItemsSaving? boosterSaving = null, bool withRightDirections = true, BuyBoosterInfo? addNumberOffer = null, float timer = 30f)
        {
            Wallet = new PlayerCurrencyStorage(new TestItemsSaving());
            if (coins > 0f)
            {
                Wallet.AddItem("coins", "test", coins);
            }

            // Handing in the saving of an earlier shop lets a test check what a new manager loads
            // from it.
            BoosterSaving = boosterSaving ?? new TestItemsSaving();
            var config = new Config { boosters = new List<IBooster> { new AddNumberBooster(5), new FreezeTimerBooster(10f), new RightPathBooster() } };
            var offers = new BuyBoostersInfos
            {
                buyBoostersInfos = new List<BuyBoosterInfo>
                {
                    addNumberOffer ?? new(BoosterType.AddNumber, 2, new CurrencyData(CurrencyKey.Coins, 50f)),
                    new(BoosterType.FreezeTimer, 1, new CurrencyData(CurrencyKey.Coins, 30f)),
                    new(BoosterType.RightPath, 1, new CurrencyData(CurrencyKey.Coins, 40f)),
                },
            };
            Manager = new PlayerBoostersManager(config, BoosterSaving, Wallet, offers);
            Level = new TestLevel(new TestLevelConfig(new[] { "S . E20" }, startLevel: 12, timer: timer, Dir.Right));
            OnLevel = new BoostersOnLevelManager(Manager, Level.Level);
        }

        public PlayerCurrencyStorage Wallet { get; }

        public TestItemsSaving BoosterSaving { get; }

        public PlayerBoostersManager Manager { get; }

        public TestLevel Level { get; }

        public BoostersOnLevelManager OnLevel { get; }

        /// <summary>
        /// The type must be one of the three configured boosters, since the lookup result is used
        /// without a null check.
        /// </summary>
        public int Stock(BoosterType type) => Manager.GetBoosterAmount(Manager.GetBooster(type)!);
    }

    [Fact]
    public void A_fresh_installation_has_no_stock()
    {
        var shop = new Shop(0f);

        // With no stock TryApplyBooster answers false and the level number stays at 12. This
        // differs from an application that the level declines, which answers true.
        Assert.All(shop.Manager.GetAllBoosters(), b => Assert.False(shop.Manager.CanApplyBooster(b.BoosterType)));
        Assert.False(shop.Manager.TryApplyBooster(BoosterType.AddNumber, out bool restart, shop.OnLevel));
        Assert.False(restart);
        Assert.Equal(12, shop.Level.Player.CurrentLevelNumber);
    }

    [Fact]
    public void Buying_pays_once_and_applying_spends_one_and_saves()
    {
        var shop = new Shop(100f);
        var payments = new List<ItemChangedInfo>();
        // Subscribing after the shop is built keeps the starting grant of 100 coins out of the
        // list, so the single entry is the payment itself.
        shop.Wallet.OnItemChanged += payments.Add;

        Assert.True(shop.Manager.TryBuyBooster(BoosterType.AddNumber));
        Assert.Equal(50f, shop.Wallet.GetAmount("coins"));
        Assert.Equal("buy_booster", Assert.Single(payments).placement);
        Assert.Equal(2, shop.Stock(BoosterType.AddNumber));

        // The booster adds 5 to the level number, 12 + 5 = 17, and the stock bought as 2 falls to
        // 1. The saving must hold the reduced amount as well, under the booster's key.
        Assert.True(shop.Manager.TryApplyBooster(BoosterType.AddNumber, out bool restart, shop.OnLevel));

        Assert.False(restart);
        Assert.Equal(17, shop.Level.Player.CurrentLevelNumber);
        Assert.Equal(1, shop.Stock(BoosterType.AddNumber));
        Assert.Equal(1f, shop.BoosterSaving.Stored.Single(i => i.Key == "add_number").Amount);

        // A new manager over the same saving starts with the saved stock.
        var again = new Shop(0f, shop.BoosterSaving);
        Assert.Equal(1, again.Stock(BoosterType.AddNumber));
    }

    [Fact]
    public void Buying_without_enough_coins_changes_nothing_but_still_answers_true()
    {
        var shop = new Shop(10f);

        // The answer true does not mean that anything was bought, so callers have to look at the
        // wallet or the stock to know. Here 10 coins do not cover the price of 50.
        Assert.True(shop.Manager.TryBuyBooster(BoosterType.AddNumber));

        Assert.Equal(10f, shop.Wallet.GetAmount("coins"));
        Assert.Equal(0, shop.Stock(BoosterType.AddNumber));
        Assert.Null(shop.Manager.GetBuyInfo(BoosterType.None));
    }

    /// <summary>
    /// A timer of zero or less means that the level has no time limit, so there is nothing to
    /// freeze.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_freeze_cannot_apply_on_a_level_without_a_time_limit_and_keeps_its_stock(float timer)
    {
        var shop = new Shop(0f, timer: timer);
        shop.Manager.AddBoosters(BoosterType.FreezeTimer, 1);
        var applier = Assert.IsType<FreezeTimerBoosterApplier>(shop.OnLevel.GetApplier(shop.Manager.GetBooster(BoosterType.FreezeTimer)!));
        var freezes = new List<(bool, float)>();
        // The applier fetched here is the one that TryApplyBooster uses on this level, so a freeze
        // that did start would show up in the list.
        applier.OnFreeze += (frozen, seconds) => freezes.Add((frozen, seconds));

        shop.Manager.TryApplyBooster(BoosterType.FreezeTimer, out _, shop.OnLevel);

        Assert.False(applier.CanApply);
        Assert.False(applier.IsFreezing);
        Assert.Empty(freezes);
        Assert.Equal(1, shop.Stock(BoosterType.FreezeTimer));
    }

    // Buying must never create coins or take stock away, whatever the offer says.
    [Theory]
    [InlineData(1, -40f)]
    [InlineData(1, float.NaN)]
    [InlineData(1, float.NegativeInfinity)]
    [InlineData(-3, 10f)]
    [InlineData(0, 10f)]
    public void An_offer_with_a_negative_price_or_no_boosters_is_refused(int amount, float price)
    {
        // Refusal leaves both sides untouched: a price of -40 would otherwise raise the wallet to
        // 140, and an amount of -3 would take stock away. NaN needs care because each ordered
        // comparison with it is false, so a plain test for a price below zero lets it through.
        var shop = new Shop(100f, addNumberOffer: new BuyBoosterInfo(BoosterType.AddNumber, amount, new CurrencyData(CurrencyKey.Coins, price)));

        Assert.True(shop.Manager.TryBuyBooster(BoosterType.AddNumber));

        Assert.Equal(100f, shop.Wallet.GetAmount("coins"));
        Assert.Equal(0, shop.Stock(BoosterType.AddNumber));
    }

    [Fact]
    public void A_freeze_applied_twice_extends_the_running_freeze()
    {
        var shop = new Shop(100f);
        shop.Manager.AddBoosters(BoosterType.FreezeTimer, 2);
        var applier = Assert.IsType<FreezeTimerBoosterApplier>(shop.OnLevel.GetApplier(shop.Manager.GetBooster(BoosterType.FreezeTimer)!));
        var freezes = new List<(bool, float)>();
        applier.OnFreeze += (frozen, seconds) => freezes.Add((frozen, seconds));
        shop.Level.Input.Swipe(1f, 0f);

        // The two applications add up to 20 seconds of freeze. Four ticks pass before the second
        // one, the 50 ticks while stopped do not count, and 15 more make 19, so the timer still
        // shows 30 and no end has been announced.
        shop.Manager.TryApplyBooster(BoosterType.FreezeTimer, out _, shop.OnLevel);
        shop.Level.Tick(1f, 4);
        shop.Manager.TryApplyBooster(BoosterType.FreezeTimer, out _, shop.OnLevel);

        // While the level waits for a revive the freeze does not advance either.
        shop.Level.Level.StopLevel();
        shop.Level.Tick(1f, 50);
        shop.Level.Level.ResumeLevel();

        shop.Level.Tick(1f, 15);
        Assert.Equal(30f, shop.Level.Timer.CurrentTime);
        Assert.Equal(new[] { (true, 10f) }, freezes);

        // The twentieth second ends the freeze and raises the end event without taking time from
        // the level. Only the next three ticks do, giving 27. The second application raised no
        // start event of its own.
        shop.Level.Tick(1f);
        Assert.Equal(new[] { (true, 10f), (false, 0f) }, freezes);
        Assert.Equal(0, shop.Stock(BoosterType.FreezeTimer));

        shop.Level.Tick(1f, 3);
        Assert.Equal(27f, shop.Level.Timer.CurrentTime);
    }

    [Fact]
    public void The_right_path_asks_for_a_restart_and_the_next_play_forces_the_solution()
    {
        var shop = new Shop(0f);
        shop.Manager.AddBoosters(BoosterType.RightPath, 1);

        // This booster cannot change the play in progress: it sets a saved switch and asks for a
        // restart. The stock is spent at once, and ForceDirection stays null until a level is
        // built with that switch on.
        Assert.True(shop.Manager.TryApplyBooster(BoosterType.RightPath, out bool restart, shop.OnLevel));

        Assert.True(restart);
        Assert.Equal(0, shop.Stock(BoosterType.RightPath));
        Assert.True(shop.Level.Savings.ShouldStartRightDirectionsOnly);
        Assert.Null(shop.Level.Player.ForceDirection);

        // The restart builds a fresh description with the full solution over the same saved switch.
        var replay = new TestLevel(new TestLevelConfig(new[] { "S . E20" }, 12, 30f, Dir.Right), shop.Level.Savings.ShouldStartRightDirectionsOnly);
        Assert.Equal(Dir.Right, replay.Player.ForceDirection);
    }

    [Fact]
    public void A_declined_application_spends_nothing()
    {
        var shop = new Shop(0f);
        shop.Manager.AddBoosters(BoosterType.RightPath, 1);
        // A level without controllers gives the right path nothing to act on, so its applier
        // declines. TryApplyBooster still answers true, and only the restart flag and the
        // unchanged stock show the refusal.
        var bare = new Core.Level.Level(new TestLevelConfig(new[] { "S ." }), new Core.Updater.ManualUpdateManager(), new List<Core.Level.ILevelController>());
        var onBare = new BoostersOnLevelManager(shop.Manager, bare);

        Assert.True(shop.Manager.TryApplyBooster(BoosterType.RightPath, out bool restart, onBare));
        Assert.False(restart);
        Assert.Equal(1, shop.Stock(BoosterType.RightPath));

        // The declined applier cannot spend later: the next application is counted once.
        Assert.True(shop.Manager.TryApplyBooster(BoosterType.RightPath, out restart, shop.OnLevel));
        Assert.True(restart);
        Assert.Equal(0, shop.Stock(BoosterType.RightPath));
    }

    [Fact]
    public void Appliers_are_made_per_booster_and_released_together()
    {
        var shop = new Shop(0f);
        var addNumber = shop.Manager.GetBooster<AddNumberBooster>()!;

        Assert.IsType<AddNumberBoosterApplier>(shop.OnLevel.GetReadOnlyApplier(addNumber));
        Assert.IsType<RightPathBoosterApplier>(shop.OnLevel.GetApplier<RightPathBooster, RightPathBoosterApplier>());
        // Asking for an applier type that does not belong to the booster gives null and does not
        // throw.
        Assert.Null(shop.OnLevel.GetApplier<RightPathBooster, FreezeTimerBoosterApplier>());
        Assert.True(((IBooster)addNumber).IsUnlocked);
        Assert.Empty(addNumber.UnlockConditions);
        // Reading the conditions twice must give the same list instance, not a new empty one each
        // time.
        Assert.Same(addNumber.UnlockConditions, addNumber.UnlockConditions);

        // Disposing releases the level's appliers only. The manager keeps its boosters, in the
        // order of the configuration.
        shop.OnLevel.Dispose();
        Assert.Null(shop.OnLevel.GetApplier(addNumber));
        Assert.Equal(new[] { "add_number", "freeze_timer", "right_path" }, shop.Manager.GetAllBoosters().Select(b => b.Key));
    }

    [Fact]
    public void Every_stock_change_is_announced_with_the_new_amount()
    {
        var model = new BoostersModel();
        var config = new Config { boosters = new List<IBooster> { new AddNumberBooster(3) } };
        var manager = new BoostersManager(config, model, new TestItemsSaving());
        var level = new TestLevel(new TestLevelConfig(new[] { "S ." }, startLevel: 1));
        var events = new List<string>();
        // Each change raises two events, the specific one first and the general one after it. The
        // general event carries the resulting stock: 2 after adding, 1 after applying.
        model.OnBoosterAmountAdded += (key, amount) => events.Add($"added {key} {amount}");
        model.OnBoosterAmountDecreased += (key, amount) => events.Add($"decreased {key} {amount}");
        model.OnBoosterAmountChanged += (key, amount) => events.Add($"changed {key} {amount}");

        manager.AddBoosters(BoosterType.AddNumber, 2);
        manager.TryApplyBooster(BoosterType.AddNumber, out _, new BoostersOnLevelManager(manager, level.Level));

        Assert.Equal(new[] { "added add_number 2", "changed add_number 2", "decreased add_number 1", "changed add_number 1" }, events);
        // The level starts at 1 and the booster adds 3.
        Assert.Equal(4, level.Player.CurrentLevelNumber);
    }
}
