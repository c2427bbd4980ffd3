using System.CommandLine;
using Cordon.Desktop;

var dataFolder = new Option<string?>("--data-dir")
{
    Description = $"Where the save, the settings and the log are kept [default: {DataFolder.DefaultRoot}]",
    HelpName = "DIR",
};
var command = new RootCommand("Cordon: gear up, raid the zone, get out alive.") { dataFolder };
command.SetAction(arguments => Launcher.Play(arguments.GetValue(dataFolder)));
return command.Parse(args).Invoke();
