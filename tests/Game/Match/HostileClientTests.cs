/*
 * Sends the server, and in one test a client, input that no fair player would produce, and checks
 * that the match carries on. The constructor joins an honest player and a rogue to a seeded match
 * with AI players. Generators supply arguments for commands, rules and join requests, while fixed
 * offences are written as raw packets. Every test notes the match clock first and finishes with
 * the same check of the honest player, the clock and the creatures.
 */
using System.Reflection;
using System.Text;
using CsCheck;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Net;
using Mirkvale.Tests.Net;
using static Mirkvale.Game.Match.BasicAuthenticator;

namespace Mirkvale.Tests.Game.Match;

/// <summary>A player that has joined, and then sends whatever it likes, beside one that plays fair.</summary>
public sealed class HostileClientTests : IDisposable
{
    /// <summary>
    /// Two draws in five come from the list of extremes, since an even spread over all floats would
    /// seldom hit NaN, infinity or exact zero.
    /// </summary>
    private static readonly Gen<float> Numbers = Gen.Frequency(
        (3, Gen.Float),
        (2, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, -1e9f, -1, 0)));

    /// <summary>
    /// The range from -3 to 40 lies around small indexes and enum values, with some just outside
    /// them. One draw in four is far out of range.
    /// </summary>
    private static readonly Gen<int> Integers =
        Gen.Frequency((3, Gen.Int[-3, 40]), (1, Gen.OneOf(int.MinValue, int.MaxValue, -1_000_000)));

    /// <summary>
    /// The long text is 60,000 bytes in UTF-8, still within a two-byte length, so it tests how the
    /// content is handled and not a broken prefix. The last one ends in a lone surrogate, which
    /// UTF-8 cannot represent.
    /// </summary>
    private static readonly Gen<string?> Texts = Gen.Frequency(
        (1, Gen.Const((string?)null)),
        (4, Gen.String.Select(text => (string?)text)),
        (1, Gen.OneOf<string?>(new string('鲨', 20_000), "x:^c9999 ", "\0\uFFFF\uD800")));

    private readonly TestMatch _match =
        TestMatch.Start(seed: 7, new() { Heroes = ["TigerShark", "Dory", "BlacktipShark"] });

    private readonly TestPlayer _honest;
    private readonly TestPlayer _rogue;

    public HostileClientTests()
    {
        _honest = _match.Join("TigerShark");
        _rogue = _match.Join("Dory");
    }

    public void Dispose() => _match.Dispose();

    [Fact]
    public void GeneratedCommandsAboutAnyObjectNeverFaultTheServerNorStopTheMatch()
    {
        // Finds commands by their attribute on every component in the rogue's scene, including
        // those on other players' objects. A new command is therefore covered without a change
        // here.
        var commands = _rogue.Client.Get(() => Scene.All<NetComponent>()
            .SelectMany(component => component.GetType()
                .GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(method => method.IsDefined(typeof(CommandAttribute)))
                .Select(method => (component, method)))
            .ToArray());
        // Guards against a search that finds nothing useful, which would let the rest pass without
        // testing.
        Assert.Contains(commands, command => command.method.Name == "CmdDamage");
        // The null at index 0 lets a command be called about no object at all.
        var targets = _rogue.Client.Get(() => Scene.All<NetObject>().Prepend(null).ToArray());
        var calls = Gen.Int[0, commands.Length - 1].SelectMany(
            which => Arguments(commands[which].method, targets).Select(arguments => (which, arguments)));
        var startedAt = _match.State.NewGameTime;

        // All 400 batches strike the same running match, so their effects add up. One thread is
        // required because the match is shared and must be stepped by one caller at a time.
        calls.Array[1, 8].Sample(
            batch =>
            {
                _rogue.Client.Do(() =>
                {
                    foreach (var (which, arguments) in batch)
                        commands[which].method.Invoke(commands[which].component, arguments);
                });
                // Gives the batch time to reach the server before the next one is sent.
                _match.Network.RunFrames(3);
            },
            iter: 400,
            threads: 1);
        _match.RunSeconds(2);

        AssertTheMatchGoesOn(startedAt);
    }

    [Fact]
    public void APlayerThatBreaksTheProtocolOrFloodsIsSentAwayAndTheMatchGoesOn()
    {
        var startedAt = _match.State.NewGameTime;
        Action<TestPlayer>[] offences =
        [
            rogue => SendCall(rogue, component: 0, call: 255),
            rogue => SendCall(rogue, component: 99, call: 0),
            rogue => Send(rogue, [1, 77]),
            rogue => Send(rogue, [255, 255, 255, 255, 255, 255, 255, 255, 255, 1]),
            rogue => Send(rogue, [6, 0, 1, 2, 3, 4, 5]),
            rogue => rogue.Client.Do(() =>
            {
                // A million characters of chat, sent without running a frame in between.
                for (var i = 0; i < 5_000; i++)
                    rogue.Creature.CmdSendChatMessage(new string('x', 200));
            }),
        ];

        foreach (var offence in offences)
        {
            // Each offence ends its sender's connection, so a fresh rogue is needed every time.
            // Its server-side creature is fetched first, because it can no longer be looked up
            // through the player once it is gone.
            var rogue = _match.Join("Dory");
            var onServer = rogue.OnServer;
            offence(rogue);
            _match.RunSeconds(1);

            Assert.False(rogue.Client.Get(() => NetClient.Current.IsActive));
            Assert.False(_match.Server.Get(onServer.Exists));
        }

        // Exactly one closing for each offence also shows that no other player was disconnected
        // along the way.
        Assert.Equal(offences.Length, _match.Server.Complaints.Count(line => line.Contains("is closed")));
        AssertTheMatchGoesOn(startedAt);
    }

    [Fact]
    public void RulesOutOfEveryRangeFromTheServerNeverFaultAPlayer()
    {
        var startedAt = _match.State.NewGameTime;
        var connection = _match.Server.Get(() => _match.Server.CopyOf(_honest.Creature).Identity.Owner!);

        // Here the server is the sender: the numbers are cast to enums without a check, so most
        // name no defined mode or difficulty.
        Gen.Select(Integers, Integers).Sample(
            (mode, level) =>
            {
                _match.Server.Do(() =>
                    connection.Send(new MatchRules((Gameplay.Mode)mode, (Gameplay.Difficult)level)));
                // Presses or releases bite depending on whether the mode is even, so the client
                // acts under the odd rules instead of merely receiving them.
                _honest.Client.Do(() => _honest.Creature.Cast(ThingAction.Type.Bite, mode % 2 == 0));
                _match.Network.RunFrames(10);
            },
            iter: 100,
            threads: 1);

        AssertTheMatchGoesOn(startedAt);
    }

    [Fact]
    public void StrangersWithGarbledRequestsToJoinAreTurnedAwayAndTheMatchGoesOn()
    {
        var startedAt = _match.State.NewGameTime;
        // Requests begin with an identifier derived from the message type's full name. Without it
        // the bodies would not be taken for join requests.
        var request = BitConverter.GetBytes((uint)RandomSource.SeedOf(typeof(AuthRequestMessage).FullName!));
        var heroes = Gen.Frequency((3, Gen.OneOf<string?>("Dory", "TigerShark", "Shrimp")), (1, Texts));
        // Three requests in four have proper fields with doubtful values; the others are up to 40
        // random bytes, which may end in the middle of a field.
        var wellFormed = Gen.Select(Texts, Gen.OneOf<string?>("password", null, "x"), heroes, Gen.Byte[0, 5])
            .Select((user, password, hero, check) => (byte[])[.. Text(user), .. Text(password), .. Text(hero), check]);
        var requests = Gen.Frequency((1, Gen.Byte.Array[0, 40]), (3, wellFormed)).Select(body => (byte[])[.. request, .. body]);

        requests.Sample(
            garbage =>
            {
                // The length counts the zero byte that precedes the request, hence the one added.
                var lead = WireFormTests.BytesOf(writer => writer.WriteVarUInt((ulong)garbage.Length + 1));
                new RawPeer(_match.Network).SendAndLeave([.. lead, 0, .. garbage]);
            },
            iter: 300,
            threads: 1);
        _match.RunSeconds(2);

        // Strangers that were refused or left must not linger as half-open connections.
        Assert.Equal(0, _match.Server.Get(() => NetServer.Current.Connections.Count(connection => !connection.IsAuthenticated)));
        AssertTheMatchGoesOn(startedAt);
    }

    /// <summary>
    /// Writes the byte count plus one, so that zero can stand for null. "Dory" becomes 5, 0 and
    /// four letters, while an empty string becomes 1, 0.
    /// </summary>
    private static byte[] Text(string? text) => text is null
        ? [0, 0]
        : [.. BitConverter.GetBytes((ushort)(Encoding.UTF8.GetByteCount(text) + 1)), .. Encoding.UTF8.GetBytes(text)];

    /// <summary>A call about the rogue's own creature.</summary>
    private static void SendCall(TestPlayer rogue, byte component, byte call)
    {
        // The message holds its kind, the creature's id, the component and the call. If the id
        // takes one byte, the message is 4 bytes long and the prefix is 4. One byte is enough for
        // the prefix because the message stays this short.
        byte[] message = [1, .. WireFormTests.BytesOf(writer => writer.WriteVarUInt(rogue.Creature.Identity.NetId)), component, call];
        Send(rogue, [(byte)message.Length, .. message]);
    }

    /// <summary>
    /// Goes straight to the connection's link, past the client's own message writing, so malformed
    /// packets leave as they are.
    /// </summary>
    private static void Send(TestPlayer rogue, byte[] packet) =>
        rogue.Client.Get(() => NetClient.Current.Connection!.Link).Send(packet, Channel.Reliable);

    /// <summary>
    /// Builds the argument list one parameter at a time in declared order, as reflection needs it.
    /// A command without parameters gets an empty array.
    /// </summary>
    private static Gen<object?[]> Arguments(MethodInfo method, NetObject?[] targets) => method.GetParameters()
        .Aggregate(Gen.Const<object?[]>([]), (before, parameter) => before.SelectMany(
            earlier => ArgumentOf(parameter.ParameterType, targets).Select(argument => (object?[])[.. earlier, argument])));

    /// <summary>
    /// An unknown parameter type throws, so a command with a new kind of argument fails the test
    /// until a generator is added. Enums are made from any integer, defined or not.
    /// </summary>
    private static Gen<object?> ArgumentOf(Type type, NetObject?[] targets) => type switch
    {
        _ when type == typeof(NetObject) => Gen.Int[0, targets.Length - 1].Select(index => (object?)targets[index]),
        _ when type == typeof(float) => Numbers.Select(number => (object?)number),
        _ when type == typeof(int) => Integers.Select(number => (object?)number),
        _ when type == typeof(bool) => Gen.Bool.Select(value => (object?)value),
        _ when type == typeof(string) => Texts.Select(text => (object?)text),
        _ when type == typeof(Vector3) => Gen.Select(Numbers, Numbers, Numbers, (x, y, z) => (object?)new Vector3(x, y, z)),
        _ when type == typeof(Quaternion) =>
            Gen.Select(Numbers, Numbers, Numbers, Numbers, (x, y, z, w) => (object?)new Quaternion(x, y, z, w)),
        _ when type.IsEnum => Integers.Select(number => (object?)Enum.ToObject(type, number)),
        _ => throw new NotSupportedException($"Nothing makes a {type.Name}."),
    };

    private void AssertTheMatchGoesOn(int startedAt)
    {
        Assert.True(_honest.Client.Get(() => NetClient.Current.IsConnected));
        // The clock counts down, so a lower value shows that the match kept running.
        Assert.True(_match.State.NewGameTime < startedAt);
        _match.Server.Do(() => Assert.All(Scene.All<LivingEntity>(), creature =>
        {
            Assert.True(float.IsFinite(creature.Health) && creature.Health <= creature.MaxHealth, $"{creature.Health}");
            // The length is not finite if any coordinate is NaN or infinite, or so large that its
            // square overflows, so one check covers all three axes.
            Assert.True(float.IsFinite(creature.Transform.Position.Length()), $"{creature.Transform.Position}");
        }));
    }
}
