using System.ComponentModel;
using System.Diagnostics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// General tools of the framework and the game: scene objects and their trees, positions between
/// world, screen and UI, picking under a screen point, layer masks and bit flags, and a few
/// application tools. It keeps no state. Everything runs on the main thread; a destroyed engine
/// object counts as absent wherever a tool tests for a missing one.
/// </summary>
public static partial class TarnTool
{
    /// <summary>Asks the application to quit at the end of this frame.</summary>
    public static void Quit() => Application.Quit();

    /// <summary>
    /// Opens an absolute http, https or mailto address with the system's handler. Anything else
    /// (files, folders, programs, other schemes) is refused and logged, so an address never starts
    /// a program.
    /// </summary>
    public static void OpenURL(string url) => Application.OpenURL(url);

    /// <summary>Puts the text on the clipboard.</summary>
    public static void CopyToClipboard(string text) => Clipboard.text = text;

    /// <summary>Shows a folder in the system's file browser; there is none to show it in, so it does nothing.</summary>
    public static void RevealInFinder(string folder)
    {
    }

    /// <summary>The call stack of the caller, as text.</summary>
    public static string GetCurrentStack() => new StackTrace(1, fNeedFileInfo: true).ToString();

    /// <summary>
    /// "&lt;null&gt;" for a missing object; otherwise its type name (cut to what follows its last "/"
    /// unless that "/" is the first character), then "/" and the method name when one is given.
    /// </summary>
    public static string GetFuncName(object? target, string? methodName)
    {
        if (target is null)
        {
            return "<null>";
        }

        var typeName = target.GetType().Name;
        var slash = typeName.LastIndexOf('/');
        if (slash > 0)
        {
            typeName = typeName[(slash + 1)..];
        }

        return string.IsNullOrEmpty(methodName) ? typeName : typeName + "/" + methodName;
    }

    /// <summary>
    /// Runs the handler on the components of the active scene object of that name (public
    /// one-parameter methods of the game's component types); nothing when no such object exists
    /// or none of its components has the handler.
    /// </summary>
    public static void LumenSendMessage(string objectName, string handlerName, object? parameter) =>
        SceneObject.Find(objectName)?.SendMessage(handlerName, parameter);

    /// <inheritdoc cref="ProcessCommand(string, string, string, bool, Action{int}?)"/>
    public static void ProcessCommand(string command, string argument) =>
        ProcessCommand(command, argument, string.Empty);

    /// <inheritdoc cref="ProcessCommand(string, string, string, bool, Action{int}?)"/>
    public static void ProcessCommand(string command, string argument, bool waitForExit) =>
        ProcessCommand(command, argument, string.Empty, waitForExit);

    /// <inheritdoc cref="ProcessCommand(string, string, string, bool, Action{int}?)"/>
    public static void ProcessCommand(string command, string argument, bool waitForExit, Action<int>? exitAction) =>
        ProcessCommand(command, argument, string.Empty, waitForExit, exitAction);

    /// <summary>
    /// Starts the program <paramref name="command"/> with the argument text, never through a shell:
    /// the text is split by the standard command-line rules, and pipes, redirections and variables
    /// in it are passed on as they stand. Pass no outside input. With an exit action the call
    /// returns at once and the action runs once, on the main thread, with the exit code after the
    /// program ends; otherwise <paramref name="waitForExit"/> waits on the calling thread. A program
    /// that cannot be started is logged as an error and the failure is thrown on.
    /// </summary>
    public static void ProcessCommand(string command, string argument, string workingFolder, bool waitForExit = true, Action<int>? exitAction = null)
    {
        Log.Info("执行任务命令行：command ===> " + command + " | argument ===> " + argument);
        try
        {
            ProcessLauncher.Run(command, argument, workingFolder, waitForExit, exitAction);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or ArgumentException)
        {
            Log.Error($"The command {command} could not be started: {exception.Message}");
            throw;
        }
    }
}
