global using Zomu.Client.Core.Log;
