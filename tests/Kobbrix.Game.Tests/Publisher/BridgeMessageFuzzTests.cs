/*
 * Sends random messages into the bridge and checks after each one that rewards and the pause still
 * agree with what was sent. The generators build payloads from valid, damaged and oversized JSON
 * around the placement numbers of three fixed records. For every message CarriesReward decides on
 * its own whether a payment is due, and the count kept from that is compared with what the manager
 * paid. At the end of a session the stored placements, the time scale and the report are checked
 * as well.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using CsCheck;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.AdRig;

namespace Kobbrix.Game.Tests;

/// <summary>The bridge's message entry under everything the phone side (or a broken one) might send.</summary>
[Collection("GameScene")]
public class BridgeMessageFuzzTests
{
    private const int Sessions = 200, MessagesPerSession = 500;

    private static readonly string[] Methods = ["onAdReady", "onAdComplete", "onAdClose", "onAdFailed", "onAdShow", "onAdClick"];
    /// <summary>
    /// CarriesReward accepts only 40 and 140 as rewards. The padded, empty and hexadecimal texts
    /// are near misses that must not be taken for them.
    /// </summary>
    private static readonly string[] Types = ["40", "140", "60", "61", "80", "120", "30", "41", " 40", "40 ", "", "0x28"];

    /// <summary>
    /// The weights add up to 12, so half of the numbers belong to the known list. The rest are
    /// random, too large even for a long, written with a leading plus, or arbitrary text.
    /// </summary>
    private static Gen<string> Param(int[] known) => Gen.Frequency(
        (6, Gen.Int[0, known.Length - 1].Select(i => known[i].ToString(CultureInfo.InvariantCulture))),
        (2, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Long.Select(l => l.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Const("99999999999999999999999")),
        (1, Gen.Int[0, known.Length - 1].Select(i => "+" + known[i])),
        (1, Gen.String[Gen.Char, 0, 12]));

    /// <summary>
    /// In 8 of 13 cases the member is text, and otherwise it has another JSON kind. Infinite and
    /// NaN doubles are replaced by 1e308, because JSON has no way to write them.
    /// </summary>
    private static Gen<JsonNode?> Member(Gen<string> text) => Gen.Frequency(
        (8, text.Select(s => (JsonNode?)JsonValue.Create(s))),
        (1, Gen.Int.Select(i => (JsonNode?)JsonValue.Create(i))),
        (1, Gen.Double.Select(d => (JsonNode?)JsonValue.Create(double.IsFinite(d) ? d : 1e308))),
        (1, Gen.Const((JsonNode?)null)),
        (1, Gen.Bool.Select(b => (JsonNode?)JsonValue.Create(b))),
        (1, Gen.Const(0).Select(_ => (JsonNode?)new JsonArray(1, "40"))));

    private static Gen<string?> Payload(int[] known)
    {
        var valid = Gen.Select(Member(Gen.OneOf(Types.Select(Gen.Const).ToArray())), Member(Param(known)), Member(Gen.String[Gen.Char, 0, 20]),
            Gen.Int[0, 7], (type, param, msg, drop) =>
            {
                // Each bit of drop leaves one member out: 5 is binary 101, so type and msg are
                // missing and only param is written.
                var o = new JsonObject();
                if ((drop & 1) == 0) o["type"] = type;
                if ((drop & 2) == 0) o["param"] = param;
                if ((drop & 4) == 0) o["msg"] = msg;
                return o.ToJsonString();
            });
        // Apart from whole objects there are objects cut at a random length, random text, null, a
        // text of over 40,000 characters, arrays nested 40 to 360 deep and an object that names
        // its type twice.
        return Gen.Frequency(
            (10, valid.Select(s => (string?)s)),
            (2, Gen.Select(valid, Gen.Double.Unit, (s, f) => (string?)s[..(int)(s.Length * f)])),
            (2, Gen.String.Select(s => (string?)s)),
            (1, Gen.Const((string?)null)),
            (1, Gen.Const((string?)"{\"type\":\"40\",\"param\":\"1\",\"msg\":\"" + new string('x', 40_000) + "\"}")),
            (1, Gen.Int[1, 9].Select(n => (string?)(new string('[', n * 40) + new string(']', n * 40)))),
            (1, Gen.Const((string?)"{\"type\":\"40\",\"type\":\"60\",\"param\":\"1\"}")));
    }

    private static Gen<(string? method, string? payload)[]> Messages(int[] known) =>
        Gen.Select(Gen.Frequency((12, Gen.OneOf(Methods.Select(Gen.Const).ToArray()).Select(m => (string?)m)),
                (1, Gen.String.Select(s => (string?)s)), (1, Gen.Const((string?)null))),
            Payload(known)).Array[MessagesPerSession];

    /// <summary>Whether a message carries the reward of the placement, read without the game's own reader.</summary>
    private static bool CarriesReward(string? method, string? payload, int param)
    {
        // Only a completion within the length limit can pay, so an oversized payload is no reward
        // even if its content reads as one.
        if (method != "onAdComplete" || payload == null || payload.Length > CallBackInfo.MaxLength) return false;
        try
        {
            if (JsonNode.Parse(payload) is not JsonObject o) return false;
            // The type must be a JSON text and match exactly, so the number 40 or a padded text
            // does not count.
            if (o["type"] is not JsonValue t || !t.TryGetValue<string>(out var type) || type is not ("40" or "140")) return false;
            return o["param"] is JsonValue p && p.TryGetValue<string>(out var text)
                && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n == param;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            // Broken JSON raises JsonException, and a repeated member name raises
            // ArgumentException when the object is first searched. Neither counts as a reward.
            return false;
        }
    }

    [Fact]
    public void No_message_throws_pays_a_reward_it_does_not_carry_or_leaves_the_layer_unsound()
    {
        // The same placements on every session; the numbers are stamped in load order.
        var probe = new AdRig(Channel.OPPO, Records());
        int[] known = [probe.ParamOf("video"), probe.ParamOf("pause"), probe.ParamOf("nat"), 0, -1];

        // Sessions run on one thread, because requests go through the static OrvGlobal and
        // parallel rigs would meet there.
        Messages(known).Sample(messages =>
        {
            var rig = new AdRig(Channel.OPPO, Records());
            var m = rig.manager;
            int video = rig.ParamOf("video"), pause = rig.ParamOf("pause");
            int paid = 0, expected = 0;
            rig.Ask("video", () => paid++);
            rig.Ask("pause");
            Assert.True(m.isPause);
            foreach (var (method, payload) in messages)
            {
                // Worked out before the message is delivered, since a payment removes the waiting
                // action and the answer would then be lost.
                bool due = m.rewardCompleteDict.ContainsKey(video) && CarriesReward(method, payload, video);
                rig.Bridge.Receive(method, payload);
                if (due) expected++;
                Assert.Equal(expected, paid);
                // A paid request is armed again, so that later rewards in the session are tested
                // too and not just the first.
                if (!m.rewardCompleteDict.ContainsKey(video)) m.rewardCompleteDict[video] = () => paid++;
                // The game may be held only while the pause placement still waits for its close,
                // checked after each message.
                Assert.Equal(m.interstitialClosePauseDict.ContainsKey(pause), m.isPause);
            }
            // The time scale follows the pause on a frame, so one is run before comparing them.
            rig.world.Step(1f / 60);
            Assert.Equal(0, rig.world.ExceptionCount);
            Assert.Equal(m.isPause ? 0f : 1f, rig.world.Time.timeScale);
            // A message with a stray number must not leave an entry behind, or the tables would
            // grow with whatever is sent.
            Assert.All(m.rewardReadyDict.Keys, k => Assert.Contains(k, known));
            Assert.All(m.rewardCompleteDict.Keys.Concat(m.interstitialCloseDict.Keys).Concat(m.nativeInterstitialCloseDict.Keys),
                k => Assert.Contains(k, known));
            // Null and unreadable messages are counted as well, so none is dropped before the
            // report.
            Assert.Equal(MessagesPerSession, rig.Report.bridgeMessages);
        }, iter: Sessions, threads: 1);
    }

    /// <summary>
    /// The order matters: numbers are given in load order, and the probe's numbers must hold for
    /// each session's rig.
    /// </summary>
    private static string[] Records() =>
    [
        Record(4, "video", adId: "v"),
        Record(1, "pause", adId: "p", extra: "\"isPause\":true"),
        Record(3, "nat", adId: "n"),
    ];
}
