global using System.Numerics;
global using PocketParty.Engine.Core;
global using PocketParty.Engine.Diagnostics;
global using PocketParty.Engine.Timing;
