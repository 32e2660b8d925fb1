/*
 * Passes the command line on and returns the launcher's exit code.
 */
using PocketParty.Desktop;

return DesktopLauncher.Run(args);
