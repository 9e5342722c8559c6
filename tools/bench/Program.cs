/*
 * Plays one trial when started with the trial switch; otherwise measures the named scenarios, or
 * all without arguments, and exits with 0 only if every finding holds.
 */
using Tarvello.Tools.Bench;

Scenario[] scenarios =
[
    new StartUp(), new Rivalry(), new Openings(), new Motion(), new Idleness(), new Footprint(), new FourK(),
];

// Comes before the name check, which would reject the switch as an unknown scenario.
if (args is [Trial.Switch, var scenarioName, .. var rest])
    return Trial.Play(scenarios.Single(scenario => scenario.Name == scenarioName), rest);

if (args.Except(scenarios.Select(scenario => scenario.Name)).Any())
{
    Console.Error.WriteLine($"usage: bench [{string.Join("] [", scenarios.Select(scenario => scenario.Name))}]");
    return 2;
}

Console.WriteLine(Finding.Header);
var allHold = true;
foreach (var scenario in scenarios.Where(scenario => args.Length == 0 || args.Contains(scenario.Name)))
{
    foreach (var finding in scenario.Measure())
    {
        Console.WriteLine(finding);
        allHold &= finding.Holds;
    }
}

return allHold ? 0 : 1;
