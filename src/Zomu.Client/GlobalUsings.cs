global using Zomu.Client.Core.Log;
global using Zomu.Client.Core.Util;
global using Zomu.Client.Config;
global using Zomu.Client.Config.Framework;
global using Zomu.Client.Config.Unlock;
global using Zomu.Client.Session;
global using Zomu.Client.UI.Common;
