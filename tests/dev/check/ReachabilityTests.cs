/*
 * Checks the report of unreached code on a small nested fixture, some of whose members are used
 * and some left alone. FixtureTypes collects the fixture's types, which are scanned together with
 * the engine's assembly while a predicate narrows the question to the fixture. The first test
 * compares the exact keys found, so adding or using a fixture member changes the expected list.
 * The second test needs no scan: it gives hand-made findings and a hand-written list to the
 * comparison and checks the lines that come back.
 */
using Farlane.Dev;
using Farlane.Engine.Scene;
using Xunit;

namespace Farlane.Tests.Dev;

public class ReachabilityTests
{
    // The fixture leaves members unused on purpose, which is what the report must find.
#pragma warning disable CS0067, CS0169, CS0649
    /// <summary>A small game: one entry that its start binds, and around it what it reaches and what it leaves.</summary>
    static class Fixture
    {
        /// <summary>
        /// This delegate is the only thing in the fixture that names Hunt.Play, so all that Play
        /// uses hangs on it.
        /// </summary>
        public static readonly Action<SceneObject> Start = Hunt.Play;

        public static class Hunt
        {
            public static void Play(SceneObject camp)
            {
                var beast = new Beast();
                beast.Roar();
                // Sniff is bound and never called by name. It is absent from the expected list, so
                // binding a method is enough to reach it.
                Action bound = beast.Sniff;
                bound();
                // The call goes through the base type, yet Venom.Squeeze is not reported. Ooze,
                // which no code calls, is reported on both Gland and Venom.
                Gland gland = new Venom();
                gland.Squeeze();
                IScent scent = new Musk();
                scent.Smell();
                // The using declaration is all that calls Dispose, and that counts as reaching it.
                using var musk = new Musk();
                camp.Add(new Nest());
                // Egg appears only as a type argument here, which still counts as adding it.
                Spawner.Make<Egg>(camp);
                beast.Weight = 3;
                // Growled gets a handler but is never raised, so its raising is reported. Called
                // is the reverse: Shout raises it and nobody subscribes, so the event is reported.
                beast.Growled += () => { };
                beast.Shout();
                beast.written = 1;
            }

            /// <summary>
            /// Nothing calls Never, so it is reported together with Shell, which only it creates.
            /// </summary>
            static void Never(SceneObject camp) => camp.Add(new Shell());
        }

        public static class Spawner
        {
            public static T Make<T>(SceneObject on) where T : Component, new() => on.AddComponent<T>();
        }

        public sealed class Beast
        {
            public int written;
            int unused;

            public int Weight { get; set; }
            public int Age => 0;

            public event Action? Growled;
            public event Action? Called;

            public void Roar() { }
            public void Sniff() { }
            public void Idle() { }
            /// <summary>
            /// Its only caller is itself, and a method that only recursion reaches is still
            /// reported.
            /// </summary>
            public int Spin(int n) => n <= 0 ? 0 : Spin(n - 1);
            public void Shout() => Called?.Invoke();
        }

        public abstract class Gland
        {
            public virtual void Squeeze() { }
            public abstract void Ooze();
        }

        public sealed class Venom : Gland
        {
            public override void Squeeze() { }
            public override void Ooze() { }
        }

        public interface IScent
        {
            void Smell();
        }

        public sealed class Musk : IScent, IDisposable
        {
            public void Smell() { }
            public void Dispose() { }
        }

        public sealed class Lonely
        {
            public int Count;
        }

        public sealed class Nest : Component;
        public sealed class Egg : Component;
        public sealed class Shell : Component;
        public sealed class Stray : Component;
        public sealed class Hatchery : Component;
    }
#pragma warning restore CS0067, CS0169, CS0649

    static List<Type> FixtureTypes()
    {
        var all = new List<Type>();
        // GetNestedTypes gives one level only, so each nested type is added by a further call.
        void Add(Type type)
        {
            all.Add(type);
            foreach (var nested in type.GetNestedTypes(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)) Add(nested);
        }
        Add(typeof(Fixture));
        return all;
    }

    [Fact]
    public void Only_what_no_reached_code_names_places_or_overrides_is_reported()
    {
        var fixture = FixtureTypes();
        var scanned = fixture.Concat(typeof(Component).Assembly.GetTypes()).ToList();
        // Hatchery has no use in code. Naming it as placed keeps it off the list, while Stray,
        // neither placed nor added, is on it.
        var found = Reachability.Find(scanned, fixture.Contains, placed: [typeof(Fixture.Hatchery)]);
        var prefix = ReachNames.Type(typeof(Fixture)) + ".";
        Assert.Equal(
        [
            "component Shell",
            "component Stray",
            "constructor Lonely()",
            "event Beast.Called",
            "field Beast.unused",
            "field Lonely.Count",
            "method Beast.Idle()",
            "method Beast.Spin(int)",
            "method Gland.Ooze()",
            "method Hunt.Never(SceneObject)",
            "method Venom.Ooze()",
            "property Beast.Age",
            "raising Beast.Growled",
        ], found.Select(f => f.Key.Replace(prefix, "", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_list_fails_what_is_unreached_and_unlisted_what_is_listed_and_reached_and_a_line_without_reason()
    {
        // AimGamePad is both found and listed, so it gives no line. ShakeCam is found but
        // unlisted, and Zoom is listed but not found.
        var found = new List<Unreached>
        {
            new(UnreachedKind.Method, "Farlane.Weapons.Gun.AimGamePad(Vector2)"),
            new(UnreachedKind.Component, "Farlane.Core.ShakeCam"),
        };
        var list = UnreachedList.Parse("""
            # kept on purpose
            method Farlane.Weapons.Gun.AimGamePad(Vector2): no game controller look input yet
            method Farlane.Weapons.Gun.Zoom(): kept for a zoom key

            property Farlane.Weapons.Gun.Sway:
            """);
        Assert.Equal(
        [
            "tools/dev/check/unreached.txt: line 5: \"property Farlane.Weapons.Gun.Sway\" gives no reason",
            "tools/dev/check/unreached.txt: not on the list: component Farlane.Core.ShakeCam: no template or scene places it, and no code adds it",
            "tools/dev/check/unreached.txt: \"method Farlane.Weapons.Gun.Zoom()\" is reached now (or gone); take it off the list",
        ], ReachCheck.Compare(found, list));
    }
}
