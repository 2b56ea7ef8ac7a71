global using Verdanta.Core;
global using Verdanta.Engine;
global using Verdanta.Platform;
global using Verdanta.UI;
global using static Verdanta.UI.Kit;
