/*
 * Exercises the coin and bolt counters of the shop, the count-up of a bought amount, and the
 * pressed and highlighted looks of a button. Each test restarts the scene, opens a page through
 * GameManager and steps or advances until the page is live, then fetches the component from
 * Menu.pages. The counters follow change events and not the wallet itself, so a test that alters a
 * total also decides when to raise the event. Single frames are stepped where a passing state
 * matters, and longer advances are used where only the settled result does.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class CountersAndButtonsTests
{
    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;

    [Fact]
    public void The_coin_counter_pops_and_rolls_from_950_to_1_25K_through_the_thousands()
    {
        var world = GameWorld.CreateRestarted();
        // These coins are granted before the shop opens, so the counter must start on 950 without
        // any event.
        GameManager.ExtraCoin(950);
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        world.Step(1f / 60);
        var counter = Menu.pages[2]!.GetComponentInChildren<CoinHUDController>()!;
        Assert.Equal("950", counter.coinsText!.text);

        GameManager.ExtraCoin(300);
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        var seen = new List<string>();
        float peak = 0f;
        // Ninety frames of 1/60 s sample 1.5 s of the roll. Text and scale are recorded on each
        // one because both the intermediate values and the pop are gone once it settles.
        for (int i = 0; i < 90; i++)
        {
            world.Step(1f / 60);
            seen.Add(counter.coinsText.text);
            peak = MathF.Max(peak, counter.transform.localScale.X);
        }
        world.Advance(0.5f);

        // 1.1K lies between 950 and 1250, so finding it shows that the counter rolled and
        // shortened its intermediate values too.
        Assert.Contains("1.1K", seen);
        Assert.Equal("1.25K", counter.coinsText.text);
        Assert.True(peak > 1.15f, $"the counter popped to {peak}");
        Assert.Equal(1f, counter.transform.localScale.X, 2);
    }

    [Fact]
    public void A_change_without_its_event_leaves_the_counter_alone_and_two_quick_events_end_on_the_last_total()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        world.Step(1f / 60);
        var counter = Menu.pages[2]!.GetComponentInChildren<BoltHUDController>()!;
        // The wallet holds 40 but no event has been raised, so the text must still be "0" a second
        // later.
        GameManager.ExtraBolt(40);
        world.Advance(1f);
        Assert.Equal("0", counter.boltsText!.text);

        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        world.Advance(0.05f);
        // Arrives 0.05 s after the first event, so the new target of 40 + 60 has to replace the
        // earlier one; stopping at 40 would mean the second event was lost.
        GameManager.ExtraBolt(60);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        world.Advance(2f);
        Assert.Equal("100", counter.boltsText.text);
    }

    [Fact]
    public void A_bought_amount_counts_up_to_its_total_and_shrinks_away_about_two_seconds_later()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        world.Step(1f / 60);
        var count = Menu.pages[2]!.GetComponent<ShopPageManager>()!.coinObject!;
        // The animation is called directly here and not through a purchase, so the test has to
        // activate its object first.
        count.gameObject.SetActive(true);
        count.AnimateAmountWithScaleDown(5000, true);
        world.Advance(0.8f);
        Assert.Equal("5K", count.coinText!.text);
        Assert.True(count.transform.localScale.X > 1.4f);
        // Brings the total to 2.3 s: at 0.8 s the amount was complete and enlarged, and by now it
        // must have shrunk to almost nothing.
        world.Advance(1.5f);
        Assert.True(count.transform.localScale.X < 0.01f, $"scale {count.transform.localScale.X}");
    }

    [Fact]
    public void A_finger_sliding_off_a_button_and_back_raises_and_sinks_its_face_and_lifting_raises_it()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowVehiclePage();
        world.Advance(0.5f);
        var page = Menu.pages[0]!.GetComponent<VehiclePageController>()!;
        var button = page.upgradeButtons[0]!;
        var look = button.gameObject.GetComponent<MyButton>()!;
        // The pointer is aimed from screenRect, so the layout has to be brought up to date before
        // the rectangle is read.
        world.Ui.ForceLayout();
        var on = button.gameObject.Rect().screenRect.center;
        // Three heights from the centre is two and a half beyond the edge, well off the button.
        // The pointer stays down through the slide, so only its position changes.
        var off = new Vector2(on.X, on.Y + button.gameObject.Rect().screenRect.height * 3f);

        world.Input.SetPointer(true, on);
        world.Step(1f / 60);
        Assert.True(look.IsFaceDown);
        world.Input.SetPointer(true, off);
        world.Step(1f / 60);
        Assert.False(look.IsFaceDown);
        world.Input.SetPointer(true, on);
        world.Step(1f / 60);
        Assert.True(look.IsFaceDown);
        world.Input.SetPointer(false, on);
        world.Step(1f / 60);
        Assert.False(look.IsFaceDown);
    }

    [Fact]
    public void Highlights_alternate_the_colours_and_a_press_brings_the_normal_ones_back()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowVehiclePage();
        world.Advance(0.5f);
        var look = Menu.pages[0]!.GetComponent<VehiclePageController>()!.upgradeButtons[0]!.gameObject.GetComponent<MyButton>()!;
        // Relies on the button's child order: the image on child 1 carries the face colour.
        var face = look.transform.GetChild(1).gameObject.GetComponent<Image>()!;
        var colors = look.colorButton!;
        var seen = new List<Color>();
        for (int i = 0; i < 3; i++)
        {
            // Three calls, an odd number, leave the face on the highlight colour, so the press
            // that follows has something to undo.
            look.HighlightButton();
            seen.Add(face.color);
        }
        Assert.Equal(new[] { colors.frontColor[1], colors.frontColor[0], colors.frontColor[1] }, seen);
        look.PressButton();
        Assert.Equal(colors.frontColor[0], face.color);
    }
}
