/*
 * Enforces two text rules on the game and kit scripts, reading their source as lines and compiling
 * nothing. The first fact gathers the delegate and method names declared under src, then runs
 * Offences over each script line to find hand-written removals and event declarations. The second
 * runs UnownedSubscriptions over each file's joined text to find Subscribe calls that pass only a
 * handler. Both collect all offences before asserting, so one failure lists every place. The
 * theories feed short samples to the same two helpers, so a changed pattern is tested on known
 * lines as well as on the real tree.
 */
using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// Game and kit scripts listen through hooks whose subscriptions the engine drops when the
/// script is disabled or destroyed. A handler removed by hand is one that is forgotten on some
/// path (a lambda that can never be removed, a scene that goes without a disable), so neither
/// a hand-written removal nor a C# event that would need one may come back.
/// </summary>
public sealed class UnsubscriptionRuleTests
{
    private static readonly string[] ScriptFolders = ["src/Game", "src/ShooterKit"];

    /// <summary>Hand-written removals still to go, as "path:line"; empty, and it stays so.</summary>
    private static readonly string[] Allowed = [];

    [Fact]
    public void Game_and_kit_never_remove_a_handler_by_hand_nor_declare_an_event()
    {
        var root = SourceTree.Root();
        // Names come from all of src, not only the script folders, so a script that removes a
        // handler from a delegate declared in the engine is recognised too.
        var names = DelegateNames.From(SourceTree.Files(root, "src").Select(f => f.Lines));
        var offences = new List<string>();
        foreach (var folder in ScriptFolders)
            foreach (var (relative, lines) in SourceTree.Files(root, folder))
                foreach (var (line, what) in Offences(lines, names))
                    if (!Allowed.Contains($"{relative}:{line}")) offences.Add($"{relative}:{line} {what}");

        Assert.True(offences.Count == 0,
            "Subscribe through a hook with the script as owner, in OnEnable (Hook.Subscribe(this, handler)), and let the engine drop it:\n"
            + string.Join("\n", offences));
    }

    /// <summary>
    /// Files whose subscriptions have no owner, each for a reason: the bot's tally outlives
    /// scenes, and the weapons it listens to go with theirs, hooks and all; the ad facade is one
    /// per host, not a script, and disposes its hold on a network when another is swapped in.
    /// </summary>
    private static readonly string[] Unowned = ["src/ShooterKit/Bot/BotTally.cs", "src/Game/services/ads/CorvaneAds.cs"];

    [Fact]
    public void Game_and_kit_subscriptions_each_name_the_script_that_owns_them()
    {
        var root = SourceTree.Root();
        var offences = new List<string>();
        foreach (var folder in ScriptFolders)
            foreach (var (relative, lines) in SourceTree.Files(root, folder))
                if (!Unowned.Contains(relative))
                    offences.AddRange(UnownedSubscriptions(lines).Select(line => $"{relative}:{line}"));

        Assert.True(offences.Count == 0,
            "Pass the listening script as the owner (Subscribe(this, handler)), so the engine lets go when it stops:\n"
            + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("hooks.PlayerStarted.Subscribe(this, PlayerStarted);", false)]
    [InlineData("weapon?.HitLanded.Subscribe(hud, (w) => hud.Flash(w, 1));", false)]
    [InlineData("hooks.PlayerStarted.Subscribe(PlayerStarted);", true)]
    [InlineData("hooks.NpcDied.Subscribe((n, d) => Count(n, d));", true)]
    [InlineData("hooks.NpcDied.Subscribe((n, d) =>\n{\n    Count(n, d);\n});", true)]
    [InlineData("// hooks.NpcDied.Subscribe(Count);", false)]
    public void The_owner_rule_flags_a_subscription_with_only_a_handler(string text, bool flagged)
    {
        Assert.Equal(flagged, UnownedSubscriptions(text.Split('\n')).Any());
    }

    /// <summary>Lines of Subscribe calls whose only argument is the handler.</summary>
    private static IEnumerable<int> UnownedSubscriptions(string[] lines)
    {
        const string call = ".Subscribe(";
        // Comment lines are blanked rather than dropped, so the joined text keeps its newlines and
        // a position in it still maps to the file's own line number.
        var text = string.Join("\n", lines.Select(l => SourceTree.IsComment(l) ? "" : l));
        for (var at = text.IndexOf(call, StringComparison.Ordinal); at >= 0; at = text.IndexOf(call, at + 1, StringComparison.Ordinal))
        {
            // The scan starts just past the call's opening bracket, so depth 0 is the argument
            // list itself and the closing bracket takes depth to -1 and ends the loop. In
            // "Subscribe((n, d) => Count(n, d))" both commas sit at depth 1 and don't count, so no
            // owner is found; in "Subscribe(this, PlayerStarted)" the comma is at depth 0 and
            // proves a second argument.
            var depth = 0;
            var owned = false;
            for (var i = at + call.Length; i < text.Length && depth >= 0; i++)
            {
                var c = text[i];
                if (c is '(' or '{' or '[') depth++;
                else if (c is ')' or '}' or ']') depth--;
                else if (c == ',' && depth == 0) { owned = true; break; }
            }
            // The newlines before the call, plus one, give the line where the call starts, even
            // when its lambda runs over several lines.
            if (!owned) yield return text.AsSpan(0, at).Count('\n') + 1;
        }
    }

    /// <summary>
    /// One pretend file for the theory below. It puts Fired, onPlayerStarted and ClockHeldElsewhere
    /// among the delegates, and OnShotFired and onRewardedVideoAdShown among the methods.
    /// </summary>
    private static readonly DelegateNames Sample = DelegateNames.From([
    [
        "public event Action<Weapon>? Fired;",
        "private Action<FpsPlayer>? onPlayerStarted;",
        "public Func<bool>? ClockHeldElsewhere { get; set; }",
        "private void OnShotFired(Vector3 position, GameObject shooter)",
        "public void onRewardedVideoAdShown() => Guarded(nameof(onRewardedVideoAdShown), _ => { });",
    ]]);

    [Theory]
    [InlineData("        hooks.PlayerStarted -= onPlayerStarted;", true)]
    [InlineData("        KitHooks.For(Host).ShotFired -= OnShotFired;", true)]
    [InlineData("        m.RewardedVideoShown -= this.onRewardedVideoAdShown;", true)]
    [InlineData("        weapon.Fired -= w => Host.Audio.PlayOneShot(clip, 0.6f);", true)]
    [InlineData("        ClockHeldElsewhere -= Check;", true)]
    [InlineData("        if (mediation is not null) mediation.RewardedVideoCompleted -= OnShotFired;", true)]
    [InlineData("        button.OnClick.RemoveListener(ads.RateUs);", true)]
    [InlineData("    public event Action? RewardedVideoShown;", true)]
    [InlineData("        waitTimer -= dt;", false)]
    [InlineData("        HitPoints -= damage.Amount;", false)]
    [InlineData("        kickPitch -= kickPitch * MathF.Min(1f, RecoilRecovery * Time.FrameDeltaTime);", false)]
    [InlineData("        starveClock -= StarveInterval;", false)]
    [InlineData("        // hooks.PlayerStarted -= onPlayerStarted;", false)]
    [InlineData("        var text = \"an event of the day\";", false)]
    public void The_rule_flags_removed_handlers_and_events_but_not_arithmetic_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences([line], Sample).Any());
    }

    /// <summary>
    /// Matches any "left -= right;" on one line, arithmetic included; Offences then decides by the
    /// names on either side. The right side runs to the first semicolon, so a lambda's call and its
    /// arguments stay in it.
    /// </summary>
    private static readonly Regex Removal = new(@"(?<left>[\w\.\(\)\[\]]+)\s*-=\s*(?<right>[^;]+);", RegexOptions.Compiled);
    /// <summary>
    /// Needs a type, a name and then ";" or "{" after the word event. The string "an event of the
    /// day" fails because a quote follows its last word.
    /// </summary>
    private static readonly Regex EventDeclaration = new(@"(^|\s)event\s+[\w<>,\.\?\[\] ]+\s+\w+\s*[;{]", RegexOptions.Compiled);

    private static IEnumerable<(int Line, string What)> Offences(string[] lines, DelegateNames names)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            if (EventDeclaration.IsMatch(line)) yield return (i + 1, "declares an event");
            if (line.Contains(".RemoveListener(", StringComparison.Ordinal)) yield return (i + 1, "removes a listener by hand");
            var removal = Removal.Match(line);
            if (!removal.Success) continue;
            var left = LastName(removal.Groups["left"].Value);
            var right = removal.Groups["right"].Value.Trim();
            // The right side is a handler if it is a lambda, an anonymous delegate, or a bare
            // dotted name ending in a known method or delegate. So "this.onRewardedVideoAdShown"
            // counts, while "dt" is an unknown name and "kickPitch * ..." is no bare name.
            var handler = right.Contains("=>", StringComparison.Ordinal) || right.StartsWith("delegate", StringComparison.Ordinal)
                || (Regex.IsMatch(right, @"^[\w\.]+$") && (names.Methods.Contains(LastName(right)) || names.Delegates.Contains(LastName(right))));
            // The left side decides when the handler's name is unknown: "ClockHeldElsewhere -=
            // Check" is caught although Check was never collected.
            if (handler || names.Delegates.Contains(left)) yield return (i + 1, "removes a handler by hand");
        }
    }

    /// <summary>
    /// Without a dot LastIndexOf gives -1, so the slice starts at 0 and the whole name comes back.
    /// </summary>
    private static string LastName(string path) => path[(path.LastIndexOf('.') + 1)..];

    /// <summary>The names of events, delegate-typed members and methods declared in the source.</summary>
    private sealed record DelegateNames(HashSet<string> Delegates, HashSet<string> Methods)
    {
        private static readonly Regex Event = new(@"\bevent\s+[\w<>,\.\?\[\] ]+?\s+(\w+)\s*[;{=]");
        /// <summary>
        /// The name must be followed by ";", "=", "{" or the end of the line, which leaves out a
        /// delegate parameter followed by a comma or closing bracket. Such names would make the
        /// rule flag unrelated members that share them.
        /// </summary>
        private static readonly Regex DelegateMember = new(@"\b(?:Action|Func)(?:<[^;=()]*>)?\??\s+(\w+)\s*(?:[;={]|$)");
        /// <summary>
        /// At least one modifier must open the line, so a plain call such as "Count(n, d);" is not
        /// taken for a declaration.
        /// </summary>
        private static readonly Regex Method = new(@"^\s*(?:(?:public|private|protected|internal|static|override|virtual|sealed|async|partial|new|unsafe|extern)\s+)+[\w<>\[\]\?,\. ]+?\s+(\w+)\s*[(<]");

        public static DelegateNames From(IEnumerable<string[]> files)
        {
            // Names are kept without their type, so equal names in different classes count as one.
            // Ordinal comparison keeps a field and a method that differ only in case apart.
            var delegates = new HashSet<string>(StringComparer.Ordinal);
            var methods = new HashSet<string>(StringComparer.Ordinal);
            foreach (var lines in files)
                foreach (var line in lines)
                {
                    foreach (Match m in Event.Matches(line)) delegates.Add(m.Groups[1].Value);
                    foreach (Match m in DelegateMember.Matches(line)) delegates.Add(m.Groups[1].Value);
                    if (Method.Match(line) is { Success: true } method) methods.Add(method.Groups[1].Value);
                }
            return new DelegateNames(delegates, methods);
        }
    }
}
