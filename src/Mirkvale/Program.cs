/*
 * Parses the command line, runs the chosen command and turns the failures it expects into one line
 * on standard error and an exit code.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using Mirkvale.Commands;
using Mirkvale.Hosting;

var play = new PlayCommand();
var root = new RootCommand("Mirkvale, an underwater action game.") { play, new ServerCommand(), new RegistryCommand() };

var given = root.Parse(args);
// Arguments that name no subcommand are parsed again behind the play command's name, while the
// root's help keeps its own action.
if (given.CommandResult.Command == root && given.Action is ParseErrorAction or null)
    given = root.Parse([play.Name, .. args]);
if (given is { Action: ParseErrorAction, Errors: [var error, ..] })
    return Fail(error.Message, exitCode: 2);

try
{
    // With the default handler on, exceptions would not reach the catch blocks below.
    return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (IOException e)
{
    return Fail(e.Message, exitCode: 1);
}
catch (WeakKeyException e)
{
    return Fail(e.Message, exitCode: 2);
}

static int Fail(string reason, int exitCode)
{
    Console.Error.WriteLine(reason);
    return exitCode;
}
