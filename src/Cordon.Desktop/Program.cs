using System.CommandLine;
using System.Globalization;
using Cordon.Desktop;

// The game's texts are English, and its numbers are written and read one way on every machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

var dataFolder = new Option<string?>("--data-dir")
{
    Description = $"Where the save, the settings and the log are kept [default: {DataFolder.DefaultRoot}]",
    HelpName = "DIR",
};
var command = new RootCommand("Cordon: gear up, raid the zone, get out alive.") { dataFolder };
command.SetAction(arguments => Launcher.Play(arguments.GetValue(dataFolder)));
return command.Parse(args).Invoke();
