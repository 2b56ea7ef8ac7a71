global using System.Net;
global using System.Text.Json.Nodes;
global using Verdanta.Protocol;
global using Verdanta.Server.Community;
global using Verdanta.Server.Operations;
global using Verdanta.Server.Storage;
