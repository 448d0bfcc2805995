global using Zomu.Client.Core.Log;
global using Zomu.Client.Core.Net;
global using Zomu.Client.Core.Events;
global using Zomu.Client.Core.Util;
global using Zomu.Client.Config;
global using Zomu.Client.Ui;
global using Zomu.Client.Items;
