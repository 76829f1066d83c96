/*
 * Passes the arguments to ServerMain and returns its exit code.
 */
using Zorvalee.PublisherServer.Hosting;

return await ServerMain.RunAsync(args);
