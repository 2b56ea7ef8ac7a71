global using System.Numerics;
global using Newtonsoft.Json;
global using R3;
global using Verdanta.Boot;
global using Verdanta.Engine;
global using Verdanta.Platform;
global using Verdanta.UI;
global using static Verdanta.UI.Kit;
