global using Zomu.Client.Core.Log;
global using Zomu.Platform.Audio;
global using Zomu.Platform.Resources;
global using Zomu.Platform.Storage;
global using Zomu.Platform.Web;
