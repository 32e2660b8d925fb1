global using System.Numerics;
global using PocketParty.Engine.Core;
global using PocketParty.Engine.Timing;
global using Xunit;
